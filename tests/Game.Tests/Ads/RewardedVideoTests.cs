/*
 * Follows a rewarded video from the menu's advert box to its payment, and checks that the game's
 * time scale returns to 1 afterwards. The outcome is read from the store through Paid, as
 * experience, training views and the advert count together. The first four tests use a
 * ScriptedAdNetwork, which runs a whole video in one Show call; the last two use the
 * HouseAdNetwork, where the video takes real frames and must be closed by a click.
 */
using Minagiri.Platform.Ads;
using Minagiri.Progress;
using static Minagiri.Tests.Ads.AdGames;

namespace Minagiri.Tests.Ads;

public class RewardedVideoTests
{
    /// <summary>
    /// Missing keys read as 0, so a store that was never paid gives (0, 0, 0) and one paid view
    /// gives (300, 1, 1).
    /// </summary>
    static (int Exp, int Views, int Count) Paid(HeadlessGame game) =>
        (game.Store.GetInt(Stats.EXP, 0), game.Store.GetInt(ActivityCounters.Syugyo, 0), game.Store.GetInt(AdCounters.ADDCOUNT, 0));

    [Theory]
    [InlineData(false, false, 1)]  // watched to its end: paid
    [InlineData(false, true, 1)]   // the network reports the reward twice: still paid once
    [InlineData(true, false, 0)]   // closed before its end: nothing
    public void A_video_pays_once_when_watched_to_its_end_and_never_when_closed(bool closesEarly, bool rewardsTwice, int paidViews)
    {
        var network = new ScriptedAdNetwork { ClosesBeforeReward = closesEarly, RewardsTwice = rewardsTwice };
        using var game = Menu(network);

        Train(game);
        // Two seconds of frames, so a late second payment would show up in the totals as well.
        game.Step(120);

        Assert.Equal(1, network.VideosShown);
        Assert.Equal((300 * paidViews, paidViews, paidViews), Paid(game));
        Assert.Equal(1f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void The_plain_video_pays_nothing_counts_nothing_and_gives_the_time_back()
    {
        var network = new ScriptedAdNetwork();
        using var game = Menu(network);

        game.Click(AdBoxPage.PlainVideo);
        game.Step(2);

        Assert.Equal(1, network.VideosShown);
        Assert.Equal((0, 0, 0), Paid(game));
        Assert.Equal(1f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void A_video_that_failed_to_load_shows_nothing_and_pays_nothing()
    {
        var network = new ScriptedAdNetwork { LoadFails = true };
        using var game = Menu(network);

        Train(game);

        Assert.Equal(0, network.VideosShown);
        Assert.Equal((0, 0, 0), Paid(game));
        // The box must stay open, because the player has not seen a video yet.
        Assert.True(game.Director.LookADBox!.activeInHierarchy, "the box closed without a view");
    }

    [Fact]
    public void With_the_network_down_the_game_waits_and_loads_within_a_second_of_its_return()
    {
        var network = new ScriptedAdNetwork { LoadFails = true };
        using var game = Menu(network);
        game.Engine.App.internetReachable = false;
        // Taken after start-up, so loads already tried by then do not count against the game.
        int loads = network.VideoLoads;

        // Ten seconds without a connection must not cause a single further load request.
        game.Step(10 * 60);
        Assert.Equal(loads, network.VideoLoads);
        Assert.False(network.RewardedVideo.IsLoaded());

        network.LoadFails = false;
        game.Engine.App.internetReachable = true;
        // One second at 60 frames, with two frames to spare for the load and its event.
        game.Step(62);
        Assert.Equal(loads + 1, network.VideoLoads);
        Assert.True(network.RewardedVideo.IsLoaded());

        Train(game);
        Assert.Equal((300, 1, 1), Paid(game));
    }

    [Fact]
    public void The_house_video_plays_its_seconds_over_a_frozen_game_and_pays_when_closed_after_its_end()
    {
        using var game = Menu();
        var house = (HouseAdNetwork)game.Engine.RequireSystem<IAdNetwork>();
        // Gives the house network a second to get ready before a video is asked for.
        game.Step(60);

        game.Click(AdBoxPage.Training);
        game.Click(AdBoxPage.Watch);
        game.Step();
        Assert.Equal(HouseAdKind.RewardedVideo, house.Showing!.Kind);
        Assert.True(game.Find("AdCard")!.activeInHierarchy);
        Assert.Equal(0f, game.Engine.Time.timeScale);

        game.Step((int)(HouseAdNetwork.VideoSeconds * 60) + 10);
        Assert.True(house.Showing.Rewarded);
        Assert.Equal(0f, game.Engine.Time.timeScale);
        // The reward is already earned here, yet nothing is paid: payment waits until the card is
        // closed.
        Assert.Equal((0, 0, 0), Paid(game));

        game.Click(HouseAdCard.CloseControl);
        game.Step();
        Assert.Equal((300, 1, 1), Paid(game));
        Assert.Null(house.Showing);
        Assert.False(game.Find("AdCard")!.activeInHierarchy);
        Assert.Equal(1f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void A_house_video_closed_before_its_end_pays_nothing_and_gives_back_the_time()
    {
        using var game = Menu();
        game.Step(60);
        game.Click(AdBoxPage.Training);
        game.Click(AdBoxPage.Watch);
        game.Step(60);

        game.Click(HouseAdCard.CloseControl);
        // Ten seconds leave room both for a wrong late payment to appear and for the next video to
        // load.
        game.Step(10 * 60);

        Assert.Equal((0, 0, 0), Paid(game));
        Assert.Equal(1f, game.Engine.Time.timeScale);
        Assert.True(game.Engine.RequireSystem<IAdNetwork>().RewardedVideo.IsLoaded(), "no next video was loaded");
    }
}
