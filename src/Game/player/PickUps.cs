using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// Pick-ups lying in the field: food heals (the number shown is a little smaller than the heal), the doll
// pays Gold, and ammunition refills the gun the leader holds or touches.
public partial class player
{
    const string Clone = "(Clone)", Ammunition = "tama", Doll = "doll";
    const int DollGold = 100;

    /// <summary>Food by name: the share of full stamina it heals and the share the floating number shows.</summary>
    static readonly (string Name, float Heal, float Shown)[] Food =
    [
        ("juice", 0.1f, 0.08f),
        ("pan", 0.2f, 0.16f),
        ("choco", 0.5f, 0.35f),
    ];

    /// <summary>Rounds ammunition gives each gun, by the gun's object name, and the line that says so.</summary>
    static readonly (string Gun, int Rounds, string Text)[] Rounds =
    [
        ("HandGun", 30, "HandGun\nBullet +30"),
        ("AK", 60, "AK-47\nBullet +60"),
        ("Shotgun", 12, "Shotgun\nBullet +12"),
        ("rocket", 12, "Rocket Launcher\nBullet +12"),
        ("largegun", 12, "Largegun\nBullet +12"),
    ];

    void PickUp(Collider other)
    {
        var pickUp = other.gameObject;
        if (pickUp.layer != Layers.PickUp) return;
        var name = pickUp.name.EndsWith(Clone, StringComparison.Ordinal) ? pickUp.name[..^Clone.Length] : pickUp.name;
        string text;
        if (name == Ammunition)
        {
            if (!Reload(out text)) return;
        }
        else if (name == Doll)
        {
            ca.Gold += DollGold;
            Engine.Store.SetInt(Stats.GOLD, ca.Gold);
            ca.KOTextShow();
            text = "Gold +" + DollGold;
        }
        else text = Eat(name);

        GetItemText(text, tr.position);
        sli();
        pickUp.SetActive(false);
    }

    string Eat(string name)
    {
        foreach (var (food, heal, shown) in Food)
        {
            if (food != name) continue;
            hp += (int)(maxhp * heal);
            return "HP +" + (int)(maxhp * shown);
        }
        return "";
    }

    /// <summary>Refills the gun in <see cref="GetItem"/>; false leaves the ammunition lying.</summary>
    bool Reload(out string text)
    {
        text = "";
        if (GetItem == null) return false;
        foreach (var (gun, rounds, line) in Rounds)
        {
            if (gun != GetItem.name) continue;
            // The count is the leader's: a gun only touched takes the last held item's count plus the rounds.
            wepoHp += rounds;
            CopyWearToItem();
            ItemInfomartion();
            text = line;
            return true;
        }
        return false;
    }
}
