namespace Minagiri;

// The director's update runs once per frame after every leader, soldier and small behaviour has
// moved, so the camera and the banners see the frame's final state. Its blocks keep one order:
//   front menu: the carousel swipe, then the menu lessons of the tutorial;
//   in play:    the orbit a ceiling flattened given back, the touch look, the desktop's mouse look and the camera rig; then, unless the pause screen is open, the rifle
//               loop and the banner countdown, the periodic block (every 61st frame in battle, every
//               41st on the adventure map: room switches, fall repair, reinforcements), the in-battle
//               lessons of the tutorial while they are on, and on the
//               adventure map only the ceremony, the day and night, the region titles and the
//               announcement countdown.
public partial class camera
{
    const int BattlePeriod = 60, AdventurePeriod = 40;
    const int AdventureStage = 3;

    protected override void LateUpdate()
    {
        // An overlay that halts play (settings, warp, map, result) stills the director too, except
        // behind the pause screen, where the camera still answers the finger.
        if (settingswithch && !PauseSwitch) return;
        if (gamestance == 1)
        {
            CarouselSwipe();
            MenuLessons();
            return;
        }
        RestoreOrbit();
        TouchLook();
        DesktopLook();
        FollowAndOrbit();
        if (PauseSwitch) return;
        RifleLoop();
        BannerCountdown();
        TickPeriodicBlock();
        if (!MusouTurtoRiall) BattleLessons();
        if (gamestance != 2) return;
        GraduationCheers();
        if (timer == DayStepAt) DayStep();
        RegionTitles();
        AnnouncementCountdown();
    }

    /// <summary>Counts the frames of the periodic block and runs it when the count comes round; the day-and-night step reads the count too.</summary>
    void TickPeriodicBlock()
    {
        if (++timer <= (StageNo == AdventureStage ? AdventurePeriod : BattlePeriod)) return;
        timer = 0;
        RoomSwitches();
        FallRepair();
        ReinforcementTick();
    }

    /// <summary>The rifle's burst keeps to its first second while the trigger is held, so it sounds continuous.</summary>
    void RifleLoop()
    {
        if (AKSE != null && AKSE.time > RifleLoopPoint) AKSE.time = 0f;
    }
}
