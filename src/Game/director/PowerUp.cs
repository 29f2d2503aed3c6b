using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The power-up screen: EXP (Gold for jump) buys levels for the leader and its soldiers. Each + and −
// control passes a signed step; a refused press (floor, cap, too little to pay) only clicks.
public partial class camera
{
    public void CharaAttackSlider(float value) => BuyStat(StatPurchaseTable.Attack, value);
    public void CharaHpSlider(float value) => BuyStat(StatPurchaseTable.Stamina, value);
    public void CharaSpeedSlider(float value) => BuyStat(StatPurchaseTable.Speed, value);
    public void CharaMusouSlider(float value) => BuyStat(StatPurchaseTable.Musou, value);
    public void CharaDeflider(float value) => BuyStat(StatPurchaseTable.Defence, value);
    public void CharaCombolider(float value) => BuyStat(StatPurchaseTable.Combo, value);
    public void MobCharaAttackSlider(float value) => BuyStat(StatPurchaseTable.SoldierAttack, value, PowerUpCaptions.SoldierAttack);
    public void MobCharaHpSlider(float value) => BuyStat(StatPurchaseTable.SoldierStamina, value, PowerUpCaptions.SoldierStamina);
    public void MobCharaMoraleSlider(float value) => BuyStat(StatPurchaseTable.SoldierMorale, value, PowerUpCaptions.SoldierMorale);
    public void CharaJumpSlider(float value) => BuyStat(StatPurchaseTable.Jump, value);

    /// <summary>
    /// One press of a + or − control: <paramref name="value"/>'s whole part is the signed step. A soldier
    /// stat refreshes only its own bar (<paramref name="bar"/>); the others refresh the whole screen.
    /// </summary>
    void BuyStat(StatPurchase row, float value, PowerUpCaptions.Bar? bar = null)
    {
        popa?.Play();
        int v = (int)value;
        int level = row.Level(this);
        int balance = row.Currency == StatCurrency.Gold ? Gold : exp;
        if (v < 0)
        {
            if (row.LowerRefused(level)) return;
            balance += row.Refund(level, v);
        }
        else if (v > 0)
        {
            if (row.RaiseRefused(level) || balance - row.Price(level) < 0) return;
            balance -= row.Charge(level, v);
        }
        else
        {
            return;
        }

        level += v;
        row.SetLevel(this, level);
        if (row.Currency == StatCurrency.Gold)
        {
            Gold = balance;
            Store.SetInt(Stats.GOLD, Gold);
        }
        else
        {
            exp = balance;
            Store.SetInt(Stats.EXP, exp);
        }
        Store.SetInt(row.Key, level);
        ShowExpText();
        if (bar is { } own) PowerUpCaptions.Write(this, own);
        else statusTextShow();
    }

    /// <summary>The power-up screen's and the costume list's balance line.</summary>
    void ShowExpText()
    {
        if (expText != null) expText.text = "EXP " + exp + "   Gold " + Gold;
    }

    /// <summary>Writes every bar's caption and value from the current levels.</summary>
    public void statusTextShow()
    {
        foreach (var bar in PowerUpCaptions.All) PowerUpCaptions.Write(this, bar);
    }

    /// <summary>The menu's Power Up button: the stats tab opens with the carousel widened to the soldiers.</summary>
    public void CharaSettingpush()
    {
        if (Store.GetInt(Tutorial.play, 0) == TutorialStep.PowerUp) PowerUpLessonPrompt();
        CharaSetMode = 1;
        popa?.Play();
        Hide(MainScrollView);
        Hide(ClothView);
        ShowBarsOfEntry();
        Show(CharaSettingBox);
        Hide(HairSettingBox);
        mobmorale = Store.GetInt(SoldierPoints.MobMoralePt, 0);
        mobhp = Store.GetInt(SoldierPoints.MobHpPt, 0);
        mobat = Store.GetInt(SoldierPoints.MobAttackPt, 0);
        statusTextShow();
        ShowExpText();
        Show(CharaSetting);
        Hide(ClothView);

        HideCarousel();
        var entry = CarouselEntries.At(SettingCharaNo);
        Show(entry.Model(this));
        if (NameText != null) NameText.text = entry.Name;
        SetHairSliders(entry.Hair.Read(Store));
        StopLeaderParticles();
    }

    /// <summary>The Power Up lesson moves on to the page about the + controls.</summary>
    void PowerUpLessonPrompt() => Store.SetInt(Tutorial.play, TutorialStep.PowerUpScreen);

    /// <summary>The stats tab of the power-up screen.</summary>
    public void CharaSettingBtPush()
    {
        CharaSetMode = 1;
        Hide(HairSettingBox);
        Show(CharaSettingBox);
        Hide(ClothView);
    }

    /// <summary>The hair tab of the power-up screen.</summary>
    public void HairBtPush()
    {
        CharaSetMode = 1;
        SetCharaChoice(0);
        Show(HairSettingBox);
        Hide(CharaSettingBox);
        Hide(ClothView);
    }

    /// <summary>
    /// Closes the power-up screen (and the costume list): the leaders put the worn costume back on, and a
    /// soldier entry gives way to its side's leader, who alone stands on the menu again.
    /// </summary>
    public void CharaSettingExit()
    {
        popa?.Play();
        DressInWornCostume();
        CharaSetMode = 0;
        Show(MainScrollView);
        Hide(CharaSetting);
        Hide(ClothView);
        SettingCharaNo = SettingCharaNo switch
        {
            0 or 2 => 0,
            1 or 3 => 1,
            -1 or 4 => -1,
            _ => SettingCharaNo,
        };
        if (CarouselEntries.IsKnown(SettingCharaNo)) targetObj = CarouselEntries.At(SettingCharaNo).Model(this);
        StopLeaderParticles();
        HideCarousel();
        Hide(targetObj);
        Show(targetObj);
    }

    /// <summary>The leader bars for a leader entry, the soldier bars for a soldier entry.</summary>
    void ShowBarsOfEntry()
    {
        bool soldier = SettingCharaNo > CarouselEntries.LastLeader;
        MobSliderBox?.SetActive(soldier);
        MainSliderBox?.SetActive(!soldier);
    }

    void SetHairSliders((float Red, float Green, float Blue) colour)
    {
        if (RedSli != null) RedSli.value = colour.Red;
        if (GreenSli != null) GreenSli.value = colour.Green;
        if (BlueSli != null) BlueSli.value = colour.Blue;
    }

    /// <summary>The three leaders still in the scene (a battle removes the two not chosen).</summary>
    List<player> Leaders()
    {
        var leaders = new List<player>(3);
        foreach (var o in new[] { honoka, taichi, aoi })
        {
            if (o.Exists() && o!.GetComponent<player>() is { } p) leaders.Add(p);
        }
        return leaders;
    }

    void DressInWornCostume()
    {
        foreach (var leader in Leaders()) leader.ClothChange(NowClothNo);
    }

    /// <summary>The menu shows the leaders without their musou aura or muzzle flash.</summary>
    void StopLeaderParticles()
    {
        foreach (var leader in Leaders())
        {
            leader.MusouPl?.Stop();
            leader.pl?.Stop();
        }
    }
}
