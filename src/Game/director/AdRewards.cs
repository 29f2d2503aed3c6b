using Minagiri.Progress;

namespace Minagiri;

// What a watched video pays: the job Gold by the leader's Clash level, the training EXP more with each
// training done. Each counts towards its mission at 50 views and towards today's ten.
public partial class camera
{
    const int ViewsForMission = 50;

    /// <summary>The job's pay, when the network reports the video watched.</summary>
    public void JobReward()
    {
        CountView(ActivityCounters.Byte);
        int r = JobPay();
        Gold += r;
        Announce("動画視聴のバイト完了！\n" + r + "GOLD獲得！");
        FiftyViews(ActivityCounters.Byte, MissionFlags.Byte50);
        Store.SetInt(Stats.GOLD, Store.GetInt(Stats.GOLD, 0) + r);
        ShowBalanceLine();
        AfterPaidView();
    }

    /// <summary>The training's pay, when the network reports the video watched.</summary>
    public void TrainingReward()
    {
        int r = TrainingPay();
        CountView(ActivityCounters.Syugyo);
        exp += r;
        Announce("動画視聴の修行完了！\n" + r + "EXP獲得！");
        FiftyViews(ActivityCounters.Syugyo, MissionFlags.Syugyo50);
        Store.SetInt(Stats.EXP, Store.GetInt(Stats.EXP, 0) + r);
        AfterPaidView();
    }

    /// <summary>The view counts for its missions and the box goes.</summary>
    void CountView(string counter)
    {
        AddStored(counter, 1);
        MissionClear();
        Hide(LookADBox);
    }

    /// <summary>Fifty views of a kind mark their mission.</summary>
    void FiftyViews(string counter, string flag)
    {
        if (Store.GetInt(counter, 0) < ViewsForMission) return;
        Store.SetInt(flag, 1);
        MissionClear();
    }

    /// <summary>Time runs and the sound comes back; the panel the box stood on closes with it; the view counts for today.</summary>
    void AfterPaidView()
    {
        Time.timeScale = 1f;
        settingswithch = false;
        Hide(SettingBar);
        RestoreSoundLevels();
        Store.SetInt(AdCounters.ADDCOUNT, Store.GetInt(AdCounters.ADDCOUNT, 0) + 1);
        if (Store.GetInt(AdCounters.ADDCOUNT, 0) <= 1) Store.SetInt(AdCounters.ADDTIME, Today);
    }
}
