using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;
using static Minagiri.BattleBanners;

namespace Minagiri;

// The soldiers report to the director and the director decides. A captain's fall always shows on the
// battle banner; a morale rise shows only once the banner has rested (221 frames after the last
// report), so a crowd fight does not keep it lit. Every report recounts the captains standing and may
// end the battle: won when no enemy captain is left, lost when none of the player's own is.
public partial class camera
{
    const int CaptainHeiNo = 10;
    const int BannerFrames = 120;

    /// <summary>The banner's timer stops here; a morale report needs it at <see cref="BannerRested"/> or below.</summary>
    const int BannerFloor = -106, BannerRested = -101;

    /// <summary>The leader's own army has lost every captain; the leader's game over has run and does not run again.</summary>
    bool ownCaptainsLost;

    /// <summary>The knock-out counter.</summary>
    public Text? KOcount;
    /// <summary>The knock-out counter's animation, which pops (trigger "ko") at every knock-out.</summary>
    public Animator? koanim;

    /// <summary>
    /// A soldier's report: <paramref name="team"/> is a captain code (10 honoka, 11 taichi, 12 aoi,
    /// 14 jonson) when a captain fell, or the side (0 to 4) whose morale rose with a knock-out.
    /// </summary>
    public void InfoTextView(int team)
    {
        RecountCaptains();
        if (team >= 10) CaptainReport(team);
        else MoraleReport(team);
        DecideOutcome();
    }

    void RecountCaptains()
    {
        TaiSinei = HonSinei = AoiSinei = JonsonSinei = 0;
        var soldiers = SoldierRegistry.Of(Engine).Live;
        for (int n = 0; n < soldiers.Count; n++)
        {
            var s = soldiers[n];
            if (s.HeiNo != CaptainHeiNo || s.hp < 1 || !s.CompareTag(SoldierRegistry.EnemyTag)) continue;
            switch (s.team)
            {
                case Sides.Taichi: TaiSinei++; break;
                case Sides.Honoka: HonSinei++; break;
                case Sides.Aoi: AoiSinei++; break;
                case Sides.Jonson: JonsonSinei++; break;
            }
        }
    }

    void CaptainReport(int code)
    {
        BattleUi.Show(InfoT, true);
        int side = SideOfCaptainCode(code);
        if (Sides.IsSchoolArmy(side))
        {
            bool own = side == PlayerNowTeam;
            int standing = CaptainsStanding(side);
            BattleUi.Banner(InfoT, own ? OwnLoss : EnemyLoss, CaptainFallen(side, standing));
            if (standing <= 0) ArmyAnnihilated(side, own);
            EndTutorialBattle(code);
        }
        else if (side == Sides.Jonson)
        {
            BattleUi.Banner(InfoT, EnemyLoss, CaptainFallen(side, JonsonSinei));
        }
        TextTime = BannerFrames;
    }

    void ArmyAnnihilated(int side, bool own)
    {
        BattleUi.BannerText(InfoT, Annihilated(side));
        if (own)
        {
            BattleUi.Banner(InfoT, Defeat, AllOwnCaptainsDown);
            if (!ownCaptainsLost)
            {
                ownCaptainsLost = true;
                targetObj?.GetComponent<player>()?.GameOver();
            }
        }
        BattleUi.Show(MoraleBar(side), false);
    }

    /// <summary>In the tutorial battle the first captain to fall wins it, whoever's captain it was.</summary>
    void EndTutorialBattle(int code)
    {
        int step = Store.GetInt(Tutorial.play, 0);
        if (step > TutorialStep.BattleLast) return;
        Victory(PlayerNowTeam);
        if (step == TutorialStep.BattleLast || code == 12) Store.SetInt(Tutorial.play, TutorialStep.PowerUp);
    }

    void MoraleReport(int side)
    {
        if (TextTime > BannerRested) return;
        BattleUi.Show(InfoT, true);
        if (Sides.IsSchoolArmy(side))
            BattleUi.Banner(InfoT, side == PlayerNowTeam ? OwnMorale : OtherMorale, MoraleRising(side, SideMorale(side)));
        else if (side == Sides.Jonson)
            BattleUi.Banner(InfoT, JonsonMorale, MoraleRising(side, JonsonSiki));
        TextTime = BannerFrames;
    }

    void DecideOutcome()
    {
        if (StageNo == StageNumbers.Jonson && JonsonSinei == 0 && !VictFlag)
        {
            Victory(Sides.Jonson);
            VictFlag = true;
        }
        if (StageNo == StageNumbers.Town) return;
        bool enemiesGone = PlayerNowTeam switch
        {
            Sides.Taichi => HonSinei <= 0 && AoiSinei <= 0,
            Sides.Honoka => TaiSinei <= 0 && AoiSinei <= 0,
            Sides.Aoi => HonSinei <= 0 && TaiSinei <= 0,
            _ => false,
        };
        if (enemiesGone && !VictFlag)
        {
            Victory(PlayerNowTeam);
            VictFlag = true;
        }
    }

    /// <summary>
    /// The battle banner's countdown, once a frame in battle and in the town: it lights for 120 frames
    /// after a report and then rests, counting on to −106.
    /// </summary>
    public void BannerCountdown()
    {
        if (TextTime > BannerFloor) TextTime--;
        if (TextTime < 0) BattleUi.Show(InfoT, false);
    }

    /// <summary>An enemy was knocked out (<see cref="KO"/> already raised): the counter pops, and in the town the knock-out pays Gold at once.</summary>
    public void KOTextShow()
    {
        if (StageNo == StageNumbers.Town)
        {
            Store.SetInt(ActivityCounters.AdvKOcount, KO);
            Gold += Easy - 2;
            Store.SetInt(Stats.GOLD, Gold);
            ShowBalanceLine();
        }
        BattleUi.Text(KOcount, KO + " KO");
        koanim?.SetTrigger("ko");
    }

    // The balance line as last written, so that writing the same figures again builds no new string.
    string? balanceShown;
    int balanceExp, balanceGold, balanceClash;

    /// <summary>The town's balance line: EXP, Gold and Clash Lv.</summary>
    public void ShowBalanceLine()
    {
        if (ADVexpgold == null) return;
        int clash = Store.GetInt(Stats.Clash, 0);
        if (ReferenceEquals(ADVexpgold.text, balanceShown) && exp == balanceExp && Gold == balanceGold && clash == balanceClash) return;
        (balanceExp, balanceGold, balanceClash) = (exp, Gold, clash);
        balanceShown = "EXP " + exp + "    Gold " + Gold + "    Clash Lv " + clash;
        ADVexpgold.text = balanceShown;
    }
}
