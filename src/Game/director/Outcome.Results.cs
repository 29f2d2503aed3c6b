using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

// The result of a battle: the clear counter of the stage and difficulty, the pay in EXP for the
// knock-outs, the one-time rewards, then the result box a few seconds later. Confirming it reloads the
// scene, which is the only way out of a battle.
public partial class camera
{
    const float VictoryScreenDelay = 4f, DefeatScreenDelay = 2f;
    const int RandomBonusChances = 100, CraftBonusBelow = 30, CraftSlotsMax = 39, StageBonusMax = 500, StageBonusStep = 4;

    /// <summary>The result box, and its sliding title (an image with its text inside).</summary>
    public GameObject? WinBox, WinBoxSlide;
    /// <summary>The result box's report: the winning or losing army, stage and difficulty.</summary>
    public Text? WinText;

    /// <summary>The prompt asking for a store review.</summary>
    public GameObject? review;

    /// <summary>The tunes of a won and a lost battle.</summary>
    public AudioSource? ShainingStar, LoserBGM;

    /// <summary>The result title's colour: blue for a win, red for a loss.</summary>
    static readonly Color WonSlide = new(0f, 0f, 1f, 1f), LostSlide = new(1f, 0f, 0f, 1f);

    /// <summary>The army <paramref name="aq"/> (or 4, the alliance on the jonson stage) has won: play halts and the rewards are paid.</summary>
    public void Victory(int aq)
    {
        settingswithch = true;
        var counter = StageResults.ClearCounter(StageNo, Easy);
        if (counter != null) Store.SetInt(counter, Store.GetInt(counter, 0) + 1);

        int ownCaptains = CaptainsStanding(PlayerNowTeam);
        int survivors = StageNo == StageNumbers.Jonson ? TaiSinei + HonSinei + AoiSinei : ownCaptains;
        int pay = KO * (Easy - 2);
        string name = ResultLabels.ArmyName(aq);
        BattleUi.Text(WinText, name + "軍勝利\n\n" + ResultLabels.StageName(StageNo) + "ステージ\n 難易度 "
            + ResultLabels.VictoryDifficulty(StageNo, Easy) + " クリア\n生存親衛隊長 " + survivors + "\n EXP +" + pay + " 獲得");
        BattleUi.BannerText(WinBoxSlide, name + "軍 勝利");
        AddStored(Stats.EXP, pay);

        RandomBonus();
        PayFirstClears();
        PayPerfectClear(ownCaptains);

        BattleUi.Colour(WinBoxSlide, WonSlide);
        Invoke(V, VictoryScreenDelay);
        var leader = targetObj?.GetComponent<player>();
        if (leader != null) leader.hp = leader.maxhp;
    }

    /// <summary>
    /// A draw of 0..99 kept in <see cref="x"/>: three in ten victories add a crafting slot (up to 39),
    /// and on the jonson stage about half raise the musou attack and half the down attack.
    /// </summary>
    void RandomBonus()
    {
        int r = Random.Range(0, RandomBonusChances);
        x = r;
        int slots = Store.GetInt(Layout.IEMAX, Layout.IEMAXDefault);
        if (r < CraftBonusBelow && slots < CraftSlotsMax && StageNo != StageNumbers.Jonson)
        {
            Store.SetInt(Layout.IEMAX, slots + 1);
            AnnounceUntilResult("クラフト数+1獲得！");
        }
        if (StageNo != StageNumbers.Jonson) return;
        if (r < RandomBonusChances / 2 && Store.GetInt(Bonuses.MusouHit, 0) <= StageBonusMax)
        {
            AddStored(Bonuses.MusouHit, StageBonusStep);
            AnnounceUntilResult("無双攻撃力+4獲得！");
        }
        if (r > RandomBonusChances / 2 && Store.GetInt(Bonuses.LastHit, 0) <= StageBonusMax)
        {
            AddStored(Bonuses.LastHit, StageBonusStep);
            AnnounceUntilResult("ダウン攻撃力+4獲得！");
        }
    }

    /// <summary>Every clear counter reading 1 pays its first-clear reward once and moves on to 2.</summary>
    void PayFirstClears()
    {
        var rewards = FirstClearRewards.InOrder;
        for (int n = 0; n < rewards.Count; n++)
        {
            var reward = rewards[n];
            if (Store.GetInt(reward.Key, 0) != 1) continue;
            Store.SetInt(reward.Key, 2);
            Pay(reward);
        }
    }

    void PayPerfectClear(int ownCaptains)
    {
        var reward = PerfectClearRewards.For(StageNo, Easy);
        if (reward == null || ownCaptains < PerfectClearRewards.CaptainsNeeded(StageNo) || Store.GetInt(reward.Key, 0) != 0) return;
        Store.SetInt(reward.Key, 1);
        Pay(reward);
    }

    void Pay(StageReward reward)
    {
        AddStored(reward.RewardKey, reward.Amount);
        Announce(reward.Announcement);
    }

    void AddStored(string key, int amount) => Store.SetInt(key, Store.GetInt(key, 0) + amount);

    /// <summary>A random bonus's announcement, which stays up until the result box takes it down.</summary>
    void AnnounceUntilResult(string words)
    {
        BattleUi.Show(MissionText, true);
        MissionText?.GetComponent<Animator>()?.SetTrigger("ko");
        BattleUi.BannerText(MissionText, words);
        rappa?.Play();
    }

    /// <summary>Delayed after a victory: the winning tune and the result box, and at VERY HARD and up the review prompt until it was answered.</summary>
    public void V()
    {
        BattleUi.Show(review, false);
        BattleUi.Show(MissionText, false);
        StopBattleMusic();
        ShainingStar?.Play();
        ShowResultBox();
        if (Easy > 6 && Store.GetInt(Tutorial.Review, 0) == 0) BattleUi.Show(review, true);
    }

    /// <summary>The leader of army <paramref name="aq"/> fell: play halts and the defeat is written up.</summary>
    public void Lose(int aq)
    {
        settingswithch = true;
        string name = ResultLabels.ArmyName(aq);
        string label = ResultLabels.DefeatDifficulty(StageNo, Easy);
        if (StageNo == StageNumbers.Town)
        {
            BattleUi.Text(WinText, name + "軍敗北\n\nアドベンジャーステージ\n 難易度 " + label);
            BattleUi.BannerText(WinBoxSlide, name + " 敗北");
        }
        else
        {
            BattleUi.Text(WinText, name + "軍敗北\n\n" + ResultLabels.StageName(StageNo) + "ステージ\n 難易度 " + label
                + " 攻略失敗\n EXP +" + KO * (Easy - 2) + " 獲得");
            BattleUi.BannerText(WinBoxSlide, name + "軍 敗北");
        }
        Invoke(Vv, DefeatScreenDelay);
        BattleUi.Colour(WinBoxSlide, LostSlide);
    }

    /// <summary>Delayed after a defeat: the losing tune and the result box.</summary>
    public void Vv()
    {
        StopBattleMusic();
        LoserBGM?.Play();
        ShowResultBox();
    }

    void ShowResultBox()
    {
        BattleUi.Show(WinBox, true);
        BattleUi.Show(WinBoxSlide, true);
    }

    void StopBattleMusic()
    {
        BattleOffice?.Stop();
        BattleSchool?.Stop();
        BattlePool?.Stop();
        BattleTaiiku?.Stop();
        BattleOnsen?.Stop();
        BattleJonson?.Stop();
        BattleAdventure?.Stop();
    }

    /// <summary>The review prompt's "no": it never asks again.</summary>
    public void reviewNoo()
    {
        BattleUi.Show(review, false);
        Store.SetInt(Tutorial.Review, 1);
    }

    /// <summary>The result box's confirm button: time runs again, an interstitial once the tutorial is well past, and the scene starts over.</summary>
    public void WinOk()
    {
        Time.timeScale = 1f;
        if (Store.GetInt(Tutorial.play, 0) > TutorialStep.AdvertsAfter) ShowInterstitial();
        Engine.Scenes.LoadScene(Scene.name);
    }
}
