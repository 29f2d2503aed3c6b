using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// The warp page of the town: a page of the settings panel that halts time while it is open. Its
// buttons take the leader to the town's landmarks or set the time of day, which the day-and-night
// step applies on the next frame.
public partial class camera
{
    /// <summary>The warp page of the settings panel, and the panel's other pages, which it covers.</summary>
    public GameObject? WarpBox, LookADBox, QuestBox, AllKesuBox;

    /// <summary>A landmark of the warp page, and whether going there starts or ends the graduation ceremony.</summary>
    readonly record struct WarpDestination(Vector3 Position, bool? Ceremony = null);

    /// <summary>A time of day of the warp page: light level, street lights, the ghosts (null: as they are) and the soldier base.</summary>
    readonly record struct WarpTimeOfDay(float Light, bool Lights, bool? Ghosts, int Soldiers);

    /// <summary>With the day-and-night timer here, its step runs on the next frame.</summary>
    const int DayStepDue = 19;

    static WarpDestination? WarpDestinationOf(int a) => a switch
    {
        0 => new(new(-46f, -4.6f, 38f)),
        1 => new(new(50f, -4.52f, 22f)),
        3 => new(new(4.7f, -4.6f, 8f)),
        4 => new(new(-8f, -4.6f, 92f)),
        5 => new(new(-49f, -4.6f, 71f), Ceremony: false),
        6 => new(new(8f, 3.4f, 119f)),
        7 => new(new(29f, -3f, 86f)),
        8 => new(new(-25f, -4.6f, 191f)),
        9 => new(new(17f, -4.6f, -38f)),
        10 => new(new(107f, -4.6f, 166.5f)),
        11 => new(new(-87f, -4.6f, 95f)),
        12 => new(new(4f, -4.53f, 118f)),
        13 => new(new(0f, -0.6f, 139f)),
        15 => new(new(-49f, -4.6f, 71f), Ceremony: true),
        _ => null,
    };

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

    /// <summary>The ghost the town holds of this template, shown or hidden; one knocked out is gone and stays gone.</summary>
    void ShowGhost(Prefab? ghost, bool on)
    {
        if (ghost != null) BattleUi.Show(Scene.FindIncludingInactive(ghost.name), on);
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
        if (WarpDestinationOf(a) is { } place)
        {
            if (targetObj != null) targetObj.transform.position = place.Position;
            if (place.Ceremony is { } ceremony) SotugyoMode = ceremony;
        }
        if (WarpTimeOf(a) is { } time)
        {
            L = time.Light;
            lightbool = time.Lights;
            if (time.Ghosts is { } ghosts)
            {
                ShowGhost(yurei1, ghosts);
                ShowGhost(yurei2, ghosts);
                ShowGhost(yurei3, ghosts);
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
