using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The settings button: the settings page opens (or closes again) over the halted game, and on the way
// the leader takes its combat values from the bought levels, the worn costume and the won bonuses, which
// the status sheet then lists with every bonus and deed counter.
public partial class camera
{
    /// <summary>The settings button: writes the leader's values and the status sheet, then toggles the settings panel.</summary>
    public void Set()
    {
        if (Store.GetInt(Tutorial.play, 0) == TutorialStep.SettingsHint)
        {
            Hide(TurtoBox);
            Hide(tapp);
            Store.SetInt(Tutorial.play, TutorialStep.Finished);
        }
        popa?.Play();
        ShowSettingPage(settingBox);

        var leader = targetObj.Exists() ? targetObj!.GetComponent<player>() : null;
        if (leader != null)
        {
            SetCombatValues(leader);
            if (StatusText != null) StatusText.text = StatusSheetLines.Build(this, leader, Store);
        }

        if (settingswithch)
        {
            Hide(SettingBar);
            settingswithch = false;
            Time.timeScale = 1f;
        }
        else
        {
            Show(SettingBar);
            settingswithch = true;
            Time.timeScale = 0f;
        }
    }

    /// <summary>The leader's combat values, in the order the original screen wrote them; the director's <see cref="hp"/> keeps the bought level.</summary>
    void SetCombatValues(player leader)
    {
        leader.Combo = combo;
        leader.AtPoint = at;
        int hpPt = Store.GetInt(Stats.HpPt, Stats.HpPtAtStartUp);
        leader.maxhp = (int)((hpPt + ClothHp) * (1f + Store.GetInt(Bonuses.ADDHP, 0) * 0.01f));
        leader.speed = speed * 0.1f;
        leader.MusouADD = musou;
        leader.Def = def;
        leader.AtPoint += ClothAt;
        leader.Def += ClothDef;
        leader.BaseAtpoint = at;
        leader.MusouADD += ClothMusou;
        leader.speed += ClothSpeed * 0.1f;
        leader.atspeed = Math.Min(Store.GetFloat(Stats.ATSpeed, 0f), LeaderStatistics.AtSpeedMax);
        SetAttackSpeeds(leader.anim, leader.atspeed);
        SetAttackSpeeds(leader.manim, leader.atspeed);
        leader.Guard = Store.GetInt(Stats.Guard, 0);
        leader.ClashLv = Store.GetInt(Stats.Clash, 0);
        if (leader.ClashLv >= LeaderStatistics.ClashLvMax) leader.ClashLv = LeaderStatistics.ClashLvMax;
        leader.SpecialDEF = Store.GetInt(Stats.Special, 0);
        if (leader.SpecialDEF >= LeaderStatistics.SpecialDEFMax) leader.SpecialDEF = LeaderStatistics.SpecialDEFMax;
    }
}
