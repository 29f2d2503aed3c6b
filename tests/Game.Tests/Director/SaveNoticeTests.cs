/*
 * Checks that a start-up notice about save data appears in the mission box of the first front
 * menu, goes away by itself and does not return when the main scene is loaded again. One engine is
 * used for both visits, since the notice belongs to the run and not to the scene.
 */
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Tests;

public class SaveNoticeTests
{
    const string Notice = "セーブデータを読み込めませんでした。\n古いデータは progress.db.corrupt-20261223-101500 に移しました。";

    [Fact]
    public void A_save_notice_shows_once_on_the_first_front_menu_and_goes_away()
    {
        using var engine = GameBoot.CreateEngine(new EngineOptions { StartupNotice = Notice, RethrowErrors = true, Clock = new FixedClock(1) });
        GameBoot.Launch(engine);
        var box = engine.Scene.FindIncludingInactive(ControlNames.MissionText)!;

        Assert.True(box.activeInHierarchy);
        Assert.Equal(Notice, box.GetComponentInChildren<Text>(includeInactive: true)!.text);

        for (int i = 0; i < 12 * 60 + 1; i++) engine.Frame(GameTime.FixedStep);
        Assert.False(box.activeInHierarchy);

        engine.Scenes.LoadScene(GameBoot.MainScene);
        engine.Frame(GameTime.FixedStep);
        // The box is looked up afresh in the newly loaded scene, inactive objects included, as it
        // should be hidden.
        Assert.False(engine.Scene.FindIncludingInactive(ControlNames.MissionText)!.activeInHierarchy);
    }
}
