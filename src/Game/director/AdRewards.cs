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
        AddStored(ActivityCounters.Byte, 1);
        MissionClear();
        Hide(LookADBox);
        int r = JobPay();
        Gold += r;
        Announce("動画視聴のバイト完了！\n" + r + "GOLD獲得！");
        if (Store.GetInt(ActivityCounters.Byte, 0) >= ViewsForMission)
        {
            Store.SetInt(MissionFlags.Byte50, 1);
            MissionClear();
        }
        Store.SetInt(Stats.GOLD, Store.GetInt(Stats.GOLD, 0) + r);
        ShowBalanceLine();
        AfterPaidView();
    }

    /// <summary>The training's pay, when the network reports the video watched.</summary>
    public void TrainingReward()
    {
        int r = TrainingPay();
        AddStored(ActivityCounters.Syugyo, 1);
        MissionClear();
        Hide(LookADBox);
        exp += r;
        Announce("動画視聴の修行完了！\n" + r + "EXP獲得！");
        if (Store.GetInt(ActivityCounters.Syugyo, 0) >= ViewsForMission)
        {
            Store.SetInt(MissionFlags.Syugyo50, 1);
            MissionClear();
        }
        Store.SetInt(Stats.EXP, Store.GetInt(Stats.EXP, 0) + r);
        AfterPaidView();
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
