using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

// The game-start control turns the front menu into a battle (gamestance 0) or an outing in the town
// (2): the chosen leader stays and the other two leave the scene, the armies get their morale and
// captains, the stage is built and the leader gets its statistics. There is no way back but the scene
// reload at the end.
public partial class camera
{
    /// <summary>The town's balance line and next-quest line.</summary>
    public Text? ADVexpgold, NextQuest;

    const int GymClashToPlay = 30, HotSpringClashToPlay = 65;
    const int TutorialDifficulty = 2;
    const int TutorialSoldierBase = -8, JonsonSoldierCap = 20;
    const int PlayerMorale = 200, EvenMorale = 100, MoralePerDifficulty = 70;
    const float BattleFieldOfView = 50f;
    const int HiddenAttackAge = 16;

    /// <summary>The camera's and the leader's facing when a battle starts (taichi then turns the other way).</summary>
    static readonly Vector3 BattleCameraAngles = new(30f, 90f, 0f), LeaderAngles = new(0f, 90f, 0f);

    /// <summary>The game-start control: <paramref name="a"/> 0 starts a battle on the chosen stage, 2 the town; the town stage always starts the town.</summary>
    public void play(int a)
    {
        int clash = Store.GetInt(Stats.Clash, 0);
        if (StageNo == StageNumbers.HotSpring && clash < HotSpringClashToPlay)
        {
            ShowLockBanner("Clash Lv65以上で開放");
            return;
        }
        if (StageNo == StageNumbers.Gym && clash < GymClashToPlay)
        {
            ShowLockBanner("Clash Lv30以上で開放");
            return;
        }

        Audio?.Play();
        if (ca != null)
        {
            ca.fieldOfView = BattleFieldOfView;
            ca.nearClipPlane = LensNear;
        }
        Engine.App.targetFrameRate = FPS;
        gamestance = a;

        // A first run always starts with the tutorial battle on the school, whatever the menu showed.
        bool tutorial = Store.GetInt(Tutorial.play, 0) <= TutorialStep.BeforeBattle;
        if (tutorial)
        {
            gamestance = 0;
            StageNo = StageNumbers.School;
            Easy = TutorialDifficulty;
            Store.SetInt(Settings.Easy, TutorialDifficulty);
        }
        if (StageNo == StageNumbers.Gym) Easy += 2;
        else if (StageNo == StageNumbers.HotSpring) Easy += 4;

        if (StageNo == StageNumbers.Town || gamestance == 2) OpenTown();
        else CloseTown();

        ChooseLeader();
        SetMorale();

        Remove(Dtai1);
        Remove(Dhon1);
        Remove(Daoi1);
        transform.eulerAngles = BattleCameraAngles;
        tr = targetObj?.transform;
        PlaceLeader(tutorial);

        if (tutorial) BuildTutorialBattle();
        else BuildStage(StageBuildTable.For(StageNo));

        StageNoNinzuu += (int)Store.GetFloat(Settings.ninzuu, Settings.ninzuuAtStageSetUp);
        if (StageNo == StageNumbers.Jonson) StageNoNinzuu = Math.Min(StageNoNinzuu, JonsonSoldierCap);

        if (targetObj != null) targetPos = targetObj.transform.position;
        BattleUi.Show(Canvas0, true);
        BattleUi.Show(Canvas00, true);
        BattleUi.Show(Canvas1, false);
        BattleUi.Show(hackBt, true);

        var leader = targetObj?.GetComponent<player>();
        if (leader == null) return;
        ApplyLeaderStatistics(leader, LeaderStatistics.From(this, Store));
        if (Store.GetInt(Settings.age, 0) == HiddenAttackAge)
        {
            BattleUi.Show(leader.AtBt, false);
            BattleUi.Show(leader.HakBt, false);
        }
    }

    /// <summary>
    /// The jonson stage's entry control: the school's territories go back to their starting owners and
    /// the battle starts with five captains for each school army.
    /// </summary>
    public void JonsonStageEntry()
    {
        for (int area = 1; area <= JonsonTerritoryMap.Territories; area++) Area[area] = JonsonTerritoryMap.Owner(area);
        StageNoNinzuu = 10;
        HonSinei = TaiSinei = AoiSinei = 5;
        StageNo = StageNumbers.Jonson;
        play(0);
    }

    void Remove(GameObject? o)
    {
        if (o.Exists()) Destroy(o!);
    }

    void ShowLockBanner(string words)
    {
        BattleUi.Show(Title, false);
        BattleUi.Text(TitleText, words);
        BattleUi.Show(Title, true);
    }

    void OpenTown()
    {
        BattleUi.Show(Out_Humans, true);
        BattleUi.Show(Out_Items, true);
        BattleUi.Show(Taicho_Office, false);
        BattleUi.Show(Taicho_Pool, false);
        BattleUi.Show(Taicho_School, false);
        BattleUi.Show(Out_Office, true);
        BattleUi.Show(Out_Pool, true);
        BattleUi.Show(Out_School, true);
        BattleUi.Show(Out_Taiiku, true);
        BattleUi.Show(Out_Onsen, true);
        BattleUi.Show(ADVexpgold?.gameObject, true);
        if (NextQuest != null) NextQuest.enabled = true;
        ShowBalanceLine();
        BattleUi.Show(StagePool, true);
        BattleUi.Show(StageOffice, true);
        BattleUi.Show(StageSizai, true);
        BattleUi.Show(StageGakko, true);
        BattleUi.Show(StageSchool, true);
        BattleUi.Show(StageTaiiku, true);
        BattleUi.Show(StageOnsen, true);
        if (targetObj != null) targetObj.transform.position = Places.OutingEntrance;
        StageNo = StageNumbers.Town;
        gamestance = 2;
        // The town's knock-outs add up over every outing.
        KO = Store.GetInt(ActivityCounters.AdvKOcount, 0);
        BattleUi.Text(KOcount, KO + "KO");
        MissionClear();
    }

    void CloseTown()
    {
        BattleUi.Show(Out_Humans, false);
        BattleUi.Show(Out_Items, false);
        BattleUi.Show(Out_Office, false);
        BattleUi.Show(Out_Pool, false);
        BattleUi.Show(Out_School, false);
        BattleUi.Show(Out_Taiiku, false);
        BattleUi.Show(Out_Onsen, false);
        BattleUi.Show(ADVexpgold?.gameObject, false);
        if (NextQuest != null) NextQuest.enabled = false;
        BattleUi.Show(j1, false);
        BattleUi.Show(j2, false);
        BattleUi.Show(j3, false);
        BattleUi.Show(j4, false);
        BattleUi.Show(j5, false);
    }

    /// <summary>
    /// The carousel's leader stays (0 or 2 honoka, 1 or 3 taichi, −1 or 4 aoi) and the other two leave
    /// the scene; any other carousel position keeps the leader the director already follows.
    /// </summary>
    void ChooseLeader()
    {
        var (chosen, side, name) = SettingCharaNo switch
        {
            0 or 2 => (honoka, Sides.Honoka, "ほのか"),
            1 or 3 => (taichi, Sides.Taichi, "たいち"),
            -1 or 4 => (aoi, Sides.Aoi, "あおい"),
            _ => (null, -1, ""),
        };
        if (chosen != null)
        {
            chosen.SetActive(true);
            PlayerNowTeam = side;
            BattleUi.Text(NameText, name);
            if (chosen != honoka) Remove(honoka);
            if (chosen != taichi) Remove(taichi);
            if (chosen != aoi) Remove(aoi);
            targetObj = chosen;
        }
        if (targetObj == null) return;
        var body = targetObj.GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = false;
        var shape = targetObj.GetComponent<Collider>();
        if (shape != null) shape.isTrigger = false;
        var leader = targetObj.GetComponent<player>();
        if (leader == null) return;
        leader.ClothChange(NowClothNo);
        leader.MusouPl?.Stop();
        leader.pl?.Stop();
    }

    /// <summary>The player's army starts at 200, the others higher the harder the battle; the town keeps every army even.</summary>
    void SetMorale()
    {
        int enemy = Easy * MoralePerDifficulty + 100;
        TaichiSiki = HonokaSiki = AoiSiki = enemy;
        if (StageNo == StageNumbers.Jonson)
        {
            TaichiSiki = HonokaSiki = AoiSiki = EvenMorale;
            JonsonSiki = enemy;
        }
        else
        {
            switch (PlayerNowTeam)
            {
                case Sides.Taichi: TaichiSiki = PlayerMorale; break;
                case Sides.Honoka: HonokaSiki = PlayerMorale; break;
                case Sides.Aoi: AoiSiki = PlayerMorale; break;
            }
        }
        SetMoraleBar(HonokaSikiSli, HonokaSiki);
        SetMoraleBar(TaichiSikiSli, TaichiSiki);
        SetMoraleBar(AoiSikiSli, AoiSiki);
        if (StageNo != StageNumbers.Town) return;
        TaichiSiki = HonokaSiki = AoiSiki = EvenMorale;
        BattleUi.Show(HonokaSikiSli, false);
        BattleUi.Show(TaichiSikiSli, false);
        BattleUi.Show(AoiSikiSli, false);
    }

    static void SetMoraleBar(GameObject? bar, int morale)
    {
        var slider = bar?.GetComponentInChildren<Slider>(true);
        if (slider != null) slider.value = morale;
    }

    void PlaceLeader(bool tutorial)
    {
        if (targetObj == null) return;
        var leader = targetObj.transform;
        if ((uint)PlayerNowTeam <= Sides.Aoi)
            leader.position = tutorial ? Places.TutorialStarts[PlayerNowTeam] : Places.LeaderStart(StageNo, PlayerNowTeam);
        leader.eulerAngles = LeaderAngles;
        // Taichi starts on the far side of every stage and faces the other way.
        if (PlayerNowTeam != Sides.Taichi) return;
        transform.eulerAngles = new Vector3(30f, -90f, 0f);
        leader.eulerAngles = new Vector3(0f, -90f, 0f);
    }

    /// <summary>The tutorial battle: the school with one captain per army and a handful of soldiers, every army at even morale.</summary>
    void BuildTutorialBattle()
    {
        Store.SetInt(Tutorial.play, TutorialStep.Look);
        StageNo = StageNumbers.School;
        TaichiSiki = HonokaSiki = AoiSiki = EvenMorale;
        StageNoNinzuu = TutorialSoldierBase;
        BuildStage(StageBuildTable.Tutorial);
    }

    void BuildStage(StageBuild build)
    {
        ShowRoot(StageOffice, StageRoots.Office, build);
        ShowRoot(StageSchool, StageRoots.School, build);
        ShowRoot(StagePool, StageRoots.Pool, build);
        ShowRoot(StageTaiiku, StageRoots.Taiiku, build);
        ShowRoot(StageMati, StageRoots.Mati, build);
        ShowRoot(StageSizai, StageRoots.Sizai, build);
        ShowRoot(StageGakko, StageRoots.Gakko, build);
        ShowRoot(StageOnsen, StageRoots.Onsen, build);
        ShowRoot(Out_Onsen, StageRoots.OutOnsen, build);
        ShowRoot(Out_Taiiku, StageRoots.OutTaiiku, build);
        switch (build.Captains)
        {
            case CaptainGroup.None: BattleUi.Show(Taiiku_Taicho, false); break;
            case CaptainGroup.Gakko: BattleUi.Show(Taicho_Gakko, true); BattleUi.Show(Taiiku_Taicho, false); break;
            case CaptainGroup.Onsen: BattleUi.Show(Taicho_Onsen, true); BattleUi.Show(Taiiku_Taicho, false); break;
            case CaptainGroup.Taiiku: BattleUi.Show(Taiiku_Taicho, true); break;
        }
        if (WeponsTransform != null) WeponsTransform.transform.position = Places.WeaponRack(StageNo);
        if (build.CaptainsPerFaction is { } captains) HonSinei = TaiSinei = AoiSinei = captains;
        if (StageNo == StageNumbers.Jonson) AudioChanger(StageNumbers.Jonson);
    }

    static void ShowRoot(GameObject? root, StageRoots which, StageBuild build)
    {
        if ((build.Shown & which) != 0) BattleUi.Show(root, true);
        else if ((build.Hidden & which) != 0) BattleUi.Show(root, false);
    }

    /// <summary>The leader's statistics for the battle; the director keeps the stamina it computed.</summary>
    void ApplyLeaderStatistics(player leader, LeaderStatistics stats)
    {
        leader.Combo = stats.Combo;
        hp = stats.Hp;
        leader.maxhp = leader.hp = stats.Hp;
        if (leader.Hpsli != null)
        {
            leader.Hpsli.maxValue = stats.Hp;
            leader.Hpsli.value = stats.Hp;
        }
        leader.speed = stats.Speed;
        leader.MusouADD = stats.MusouADD;
        leader.Def = stats.Def;
        leader.AtPoint = leader.BaseAtpoint = stats.AtPoint;
        leader.sli();
        leader.atspeed = stats.AtSpeed;
        SetAttackSpeeds(leader.anim, stats.AtSpeed);
        SetAttackSpeeds(leader.manim, stats.AtSpeed);
        leader.ClashLv = stats.ClashLv;
        leader.SpecialDEF = stats.SpecialDEF;
    }

    static void SetAttackSpeeds(Animator? animator, float atSpeed)
    {
        if (animator == null) return;
        animator.SetFloat("at1speed", atSpeed + LeaderStatistics.At1SpeedBase);
        animator.SetFloat("at2speed", atSpeed + LeaderStatistics.At2SpeedBase);
    }
}
