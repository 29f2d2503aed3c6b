/*
 * Covers the character carousel of the menu, driven by arrows, by direct calls and by swipes.
 * Entries run from -1 to 4: leaders at -1, 0 and 1, soldiers from 2 up, the latter reached only in
 * the power-up mode. AssertShows checks entry, visible model and name together, while Finger and
 * Depth drive and measure the swipe. At rest the row's Z equals the director's FP, which is why
 * many tests compare the two.
 */
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Progress;

namespace Minagiri.Tests.Director;

public class CarouselTests
{
    static readonly string[] Models = ["aoi", "honoka", "taichi", "Dhon1", "Dtai1", "Daoi1"];

    static void AssertShows(HeadlessGame game, int entry, string model, string name)
    {
        Assert.Equal(entry, game.Director.SettingCharaNo);
        // Going through all six models also catches a previous one left visible beside the new
        // one.
        foreach (var m in Models) Assert.Equal(m == model, game.Object(m).activeSelf);
        Assert.Equal(name, game.Director.NameText!.text);
    }

    [Fact]
    public void The_arrows_run_round_the_three_leaders_and_the_chosen_one_is_the_leader_to_play()
    {
        using var game = MenuFixture.Start();

        game.Click(ControlNames.playerchangeUp);
        AssertShows(game, 1, "taichi", "たいち");
        Assert.Same(game.Object("taichi"), game.Director.targetObj);
        // Entry 1 is the last leader, so one more step wraps to -1.
        game.Click(ControlNames.playerchangeUp);
        AssertShows(game, -1, "aoi", "あおい");
        game.Click(ControlNames.playerchangeUp);
        AssertShows(game, 0, "honoka", "ほのか");
        game.Click(ControlNames.playerchangeDown);
        AssertShows(game, -1, "aoi", "あおい");
        Assert.Same(game.Object("aoi"), game.Director.targetObj);
        game.Click(ControlNames.playerchangeDown);
        AssertShows(game, 1, "taichi", "たいち");
    }

    [Fact]
    public void On_the_power_up_screen_the_carousel_also_runs_over_the_soldiers_without_changing_the_leader()
    {
        using var game = MenuFixture.Start();
        var d = game.Director;
        d.CharaSetMode = 1;

        // The argument is a step, not an entry: 0 + 2 = 2, then 2 + 2 = 4. From 4 a step of 1
        // wraps to -1, and a step of -1 leads back to 4.
        d.SetCharaChoice(2);
        AssertShows(game, 2, "Dhon1", "ほのか兵士");
        d.SetCharaChoice(2);
        AssertShows(game, 4, "Daoi1", "あおい兵士");
        // The leader to play stays the last leader chosen, even while a soldier is on show.
        Assert.Same(game.Object("honoka"), d.targetObj);
        d.SetCharaChoice(1);
        AssertShows(game, -1, "aoi", "あおい");
        d.SetCharaChoice(-1);
        AssertShows(game, 4, "Daoi1", "あおい兵士");
    }

    [Fact]
    public void Moving_the_carousel_gives_every_leader_its_stored_hair_colour_or_its_own_default()
    {
        var store = new MemoryKeyValueStore();
        store.SetFloat(Appearance.PTR1, 0.1f);
        store.SetFloat(Appearance.PTG1, 0.2f);
        store.SetFloat(Appearance.PTB1, 0.9f);
        using var game = HeadlessGame.Start(store);

        game.Click(ControlNames.playerchangeUp);

        // Only taichi has stored colours here, so the other two must fall back to their own
        // defaults. All three are read, although just one model is visible after the click.
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 1f), Hair(game, "taichi"));
        Assert.Equal(new Color(0.8f, 0.3f, 0.3f, 1f), Hair(game, "honoka"));
        Assert.Equal(new Color(0.3f, 0.3f, 0.9f, 1f), Hair(game, "aoi"));
    }

    [Fact]
    public void A_colour_changed_in_the_record_shows_once_the_carousel_moves()
    {
        using var game = MenuFixture.Start();
        // Written after start-up, so the new value is picked up only by the move. Green and blue
        // have no stored value and keep honoka's default of 0.3.
        game.Store.SetFloat(Appearance.R, 0f);

        game.Click(ControlNames.playerchangeDown);

        Assert.Equal(new Color(0f, 0.3f, 0.3f, 1f), Hair(game, "honoka"));
    }

    static Color Hair(HeadlessGame game, string leader) => game.Object(leader).GetComponent<player>()!.hair!.color;

    [Fact]
    public void The_carousel_lesson_moves_on_when_the_carousel_moves()
    {
        using var game = MenuFixture.Start((Tutorial.play, 2));

        game.Click(ControlNames.playerchangeUp);
        Assert.Equal(3, game.Store.GetInt(Tutorial.play, 0));
        // The lesson advances only from step 2, so a second move must leave it at 3.
        game.Click(ControlNames.playerchangeUp);
        Assert.Equal(3, game.Store.GetInt(Tutorial.play, 0));
    }

    // ---- the swipe, on a 1920 × 1080 screen: the carousel's part is x < 768 and y > 337.5 ----

    static void Finger(HeadlessGame game, float x, float y, TouchPhase phase)
    {
        // Each touch phase gets a frame of its own, so the game handles it before the next one is
        // sent.
        game.Touch(0, x, y, phase);
        game.Step();
    }

    static float Depth(HeadlessGame game) => game.Object("honoka").transform.position.Z;

    [Fact]
    public void A_swipe_slides_the_row_with_the_finger_and_turns_the_carousel_when_it_lifts()
    {
        using var game = MenuFixture.Start();
        float fp = game.Director.FP;

        Finger(game, 500f, 600f, TouchPhase.Began);
        Finger(game, 400f, 600f, TouchPhase.Moved);
        // The offset is the whole distance from where the finger went down, times 0.0007: 100
        // pixels give 0.07 and 200 give 0.14. It is not added up per frame.
        Assert.Equal(fp + 100f * 0.0007f, Depth(game), 4);
        Assert.Equal(fp + 100f * 0.0007f, game.Object("taichi").transform.position.Z, 4);
        Finger(game, 300f, 600f, TouchPhase.Moved);
        Assert.Equal(fp + 200f * 0.0007f, Depth(game), 4);
        Finger(game, 300f, 600f, TouchPhase.Ended);

        Assert.Equal(1, game.Director.SettingCharaNo);
        // Lifting the finger puts the row back exactly on FP, so no offset carries into the next
        // swipe.
        Assert.Equal(fp, Depth(game));
    }

    [Fact]
    public void A_swipe_the_other_way_turns_the_carousel_back()
    {
        using var game = MenuFixture.Start();

        Finger(game, 300f, 600f, TouchPhase.Began);
        // Moving right by 120 pixels goes back one entry, as moving left goes forward.
        Finger(game, 420f, 600f, TouchPhase.Moved);
        Finger(game, 420f, 600f, TouchPhase.Ended);

        Assert.Equal(-1, game.Director.SettingCharaNo);
    }

    [Fact]
    public void A_tap_repeats_the_last_swipe_and_goes_back_when_there_was_none()
    {
        using var game = MenuFixture.Start();

        Finger(game, 300f, 600f, TouchPhase.Began);
        Finger(game, 300f, 600f, TouchPhase.Ended);
        // With no swipe to repeat, a tap steps back from 0 to -1.
        Assert.Equal(-1, game.Director.SettingCharaNo);

        Finger(game, 500f, 600f, TouchPhase.Began);
        Finger(game, 450f, 600f, TouchPhase.Moved);
        Finger(game, 450f, 600f, TouchPhase.Ended);
        // The leftward swipe goes from -1 to 0 and sets the direction to forward, so the tap after
        // it goes on to 1.
        Assert.Equal(0, game.Director.SettingCharaNo);
        Finger(game, 300f, 600f, TouchPhase.Began);
        Finger(game, 300f, 600f, TouchPhase.Ended);
        Assert.Equal(1, game.Director.SettingCharaNo);
    }

    [Theory]
    [InlineData(900f, 600f)]
    [InlineData(300f, 300f)]
    public void Outside_the_carousels_part_of_the_screen_a_drag_moves_nothing(float x, float y)
    {
        using var game = MenuFixture.Start();
        float fp = game.Director.FP;

        Finger(game, x, y, TouchPhase.Began);
        Finger(game, x - 100f, y, TouchPhase.Moved);
        Assert.Equal(fp, Depth(game));
        Finger(game, x - 100f, y, TouchPhase.Ended);

        Assert.Equal(0, game.Director.SettingCharaNo);
    }

    [Fact]
    public void A_tap_on_an_arrow_turns_the_carousel_once()
    {
        using var game = MenuFixture.Start();
        // The next-character arrow stands on grid cell (7, 10): 96 × 54 pixel cells.
        Finger(game, 7 * 96f, 10 * 54f, TouchPhase.Began);
        Finger(game, 7 * 96f, 10 * 54f, TouchPhase.Ended);

        // The arrow at (672, 540) lies inside the swipe area, where a first tap would step back.
        // Ending on 1 shows that the button alone acted; both together would give 0.
        Assert.Equal(1, game.Director.SettingCharaNo);
        Assert.Equal(game.Director.FP, Depth(game));
    }

    [Fact]
    public void An_overlay_that_halts_play_stills_the_swipe()
    {
        using var game = MenuFixture.Start();
        // Set before the finger goes down. The same leftward drag would otherwise end on entry 1.
        game.Director.settingswithch = true;

        Finger(game, 300f, 600f, TouchPhase.Began);
        Finger(game, 200f, 600f, TouchPhase.Moved);
        Finger(game, 200f, 600f, TouchPhase.Ended);

        Assert.Equal(0, game.Director.SettingCharaNo);
        Assert.Equal(game.Director.FP, Depth(game));
    }
}
