/*
 * Starts a battle at two screen sizes, announces a reward and checks in screen pixels that the
 * text box lies above the leader's head and below the information banner. Screen y grows upwards
 * here, so y is a box's lower edge and yMax its upper one.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Battles;

public class AnnouncementPlaceTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_reward_announced_in_battle_stands_between_the_banner_and_the_leader(int width, int height)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, TutorialStep.Finished);
        using var game = HeadlessGame.Start(store, screenWidth: width, screenHeight: height);
        game.Click(ControlNames.gamestrat);
        game.Step(2);
        var d = game.Director;
        d.Announce("親衛隊長を１人撃破達成！\n50EXP獲得！");
        d.InfoT!.SetActive(true);
        // No frame is run after the announcement, so the layout is refreshed by hand before the
        // rectangles are read.
        game.Engine.RequireSystem<UiSystem>().Refresh();

        var box = d.MissionText!.GetComponent<UiRect>()!.screenRect;
        var banner = d.InfoT.GetComponent<UiRect>()!.screenRect;
        // The top of her head is taken as 1.7 units above her position.
        var head = d.ca!.WorldToScreenPoint(d.targetObj!.transform.position + new Vector3(0f, 1.7f, 0f), width, height);
        Assert.True(box.y > head.Y, $"the announcement {box} covers her head at {head}");
        Assert.True(box.yMax <= banner.y, $"the announcement {box} runs into the banner {banner}");
    }
}
