using Minagiri.Platform;

namespace Minagiri;

// The warp page of the town: a page of the settings panel that halts time while it is open. Its
// buttons take the leader to the town's landmarks or set the time of day, which the day-and-night
// step applies on the next frame.
public partial class camera
{
    /// <summary>The warp page of the settings panel, and the panel's other pages, which it covers.</summary>
    public GameObject? WarpBox, LookADBox, QuestBox, AllKesuBox;

    /// <summary>A time of day of the warp page: light level, street lights, the ghosts (null: as they are) and the soldier base.</summary>
    readonly record struct WarpTimeOfDay(float Light, bool Lights, bool? Ghosts, int Soldiers);

    /// <summary>With the day-and-night timer here, its step runs on the next frame.</summary>
    const int DayStepDue = 19;

    /// <summary>The warp buttons that start (15) and end (5) the graduation ceremony in the gym.</summary>
    const int CeremonyStarts = 15, CeremonyEnds = 5;

    static WarpTimeOfDay? WarpTimeOf(int a) => a switch
    {
        20 => new(300f, false, null, 13),   // morning
        21 => new(350f, true, false, 13),   // evening
        22 => new(0f, true, true, 0),       // night: the ghosts walk and no soldiers come
        23 => new(900f, false, false, 18),  // noon
        _ => null,
    };

    /// <summary>The warp button: the page opens over the halted town.</summary>
    public void WarpBtPush()
    {
        popa?.Play();
        settingswithch = true;
        Time.timeScale = 0f;
        BattleUi.Show(SettingBar, true);
        ShowSettingPage(WarpBox);
    }

    /// <summary>The warp page's cancel button: the sound levels are applied again and time runs on.</summary>
    public void WaepCansel()
    {
        RestoreSoundLevels();
        popa?.Play();
        settingswithch = false;
        Time.timeScale = 1f;
        BattleUi.Show(WarpBox, false);
        BattleUi.Show(settingBox, false);
        BattleUi.Show(LookADBox, false);
        BattleUi.Show(QuestBox, false);
        BattleUi.Show(AllKesuBox, false);
        BattleUi.Show(SettingBar, false);
    }

    /// <summary>A destination or time-of-day button of the warp page (<paramref name="a"/> 0..15, 20..23); any other only closes the page.</summary>
    public void WarpTransform(int a)
    {
        popa?.Play();
        if (Places.Warps.TryGetValue(a, out var landmark))
        {
            if (targetObj != null) targetObj.transform.position = landmark;
            if (a is CeremonyStarts or CeremonyEnds) SotugyoMode = a == CeremonyStarts;
        }
        if (WarpTimeOf(a) is { } time)
        {
            L = time.Light;
            lightbool = time.Lights;
            if (time.Ghosts is { } ghosts)
            {
                ShowGhosts(ghosts);
            }
            StageNoNinzuu = time.Soldiers;
            timer = DayStepDue;
        }
        // The camera rig pulls back from the leader on the next frame.
        if (targetObj != null) transform.position = targetObj.transform.position;
        settingswithch = false;
        BattleUi.Show(WarpBox, false);
        BattleUi.Show(SettingBar, false);
        BattleUi.Show(AllKesuBox, false);
        Time.timeScale = 1f;
    }
}
