using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The town's shop panel: a shopkeeper opens its page, and any button closes it again, bought or not.
// Buttons of owned items and maxed upgrades are hidden when the page opens.
public partial class camera
{
    /// <summary>Opens the shop on page <paramref name="l"/> (0 the jonson's, 1 the colonel's); any other page shows the empty panel.</summary>
    public void JonsonShopShow(int l)
    {
        Show(JonsonShop);
        foreach (var page in ShopCatalogue.Pages)
            foreach (var button in page) Hide(button.Object(this));
        if ((uint)l >= ShopCatalogue.Pages.Length) return;
        foreach (var button in ShopCatalogue.Pages[l])
        {
            var o = button.Object(this);
            Show(o);
            BattleUi.BannerText(o, button.Caption(Store));
        }
        foreach (var button in ShopCatalogue.Pages[l])
        {
            if (button.Hidden(Store)) Hide(button.Object(this));
        }
    }

    /// <summary>A shop button (<paramref name="a"/> its catalogue number): buys what Gold allows, then closes the shop.</summary>
    public void BuyWepon(int a)
    {
        if (ShopCatalogue.TryItem(a, out var item) && Gold >= item.Price)
        {
            Announce(item.Message);
            Gold -= item.Price;
            Store.SetInt(item.Key, 1);
            Show(item.WorldObject(this));
        }
        else if (ShopCatalogue.TryUpgrade(a, out var upgrade) && upgrade.Affordable(Store, Gold))
        {
            Announce(upgrade.Message);
            Gold -= upgrade.Price(Store);
            upgrade.Raise(Store);
        }
        CloseShop(kick: a == 0);
    }

    void CloseShop(bool kick)
    {
        Store.SetInt(Stats.EXP, exp);
        Store.SetInt(Stats.GOLD, Gold);
        var leader = targetObj.Exists() ? targetObj!.GetComponent<player>() : null;
        if (leader != null)
        {
            if (kick) leader.kick();
            leader.ClashLv = Store.GetInt(Stats.Clash, 0);
            leader.atspeed = Store.GetFloat(Stats.ATSpeed, 0f);
            SetAttackSpeeds(leader.anim, leader.atspeed);
            SetAttackSpeeds(leader.manim, leader.atspeed);
            leader.Guard = Store.GetInt(Stats.Guard, 0);
            leader.SpecialDEF = Store.GetInt(Stats.Special, 0);
        }
        ShowBalanceLine();
        Hide(JonsonShop);
    }
}
