/*
 * Plays the advert box in headless games with a scripted network and checks the daily limit, the
 * rewards and the state the box leaves behind. AdGames supplies a game in the menu or the town; a
 * test opens the box, clicks Watch and steps two frames so that the video's answer and the reward
 * arrive, then reads the store, the director and the text. The limit rests on two stored numbers:
 * ADDCOUNT, the views, and ADDTIME, the day of the month they belong to.
 */
using Minagiri.Platform;
using Minagiri.Progress;
using static Minagiri.Tests.Ads.AdGames;

namespace Minagiri.Tests.Ads;

public class AdvertBoxTests
{
    const string Limit = "広告\n\n今日の分の広告はもう視聴出来ません。\n明日以降に再びチャージされます";

    [Fact]
    public void The_first_view_of_a_day_starts_the_count_and_the_box_then_offers_nine_more()
    {
        using var game = Menu(new ScriptedAdNetwork(), day: 5);

        Train(game);
        // The paid view closed the box, so it is opened again to show a text made with the new
        // count: 10 less 1 leaves 9.
        game.Click(AdBoxPage.Training);

        Assert.Equal((1, 5), (game.Store.GetInt(AdCounters.ADDCOUNT, 0), game.Store.GetInt(AdCounters.ADDTIME, 0)));
        Assert.Equal("広告\n\n修行しますか？\n動画広告視聴で310EXP獲得\n今日はあと9回視聴可能", BoxText(game));
    }

    [Fact]
    public void The_eleventh_view_of_a_day_is_refused_and_the_next_day_offers_ten_again()
    {
        var network = new ScriptedAdNetwork();
        using var game = Menu(network, day: 5);
        for (int n = 0; n < 10; n++) Train(game);
        // Read after the ten paid views, so that any reward from the refused one would show.
        int exp = game.Store.GetInt(Stats.EXP, 0);

        game.Click(AdBoxPage.Training);
        Assert.Equal(Limit, BoxText(game));
        game.Click(AdBoxPage.Watch);
        game.Step(2);
        // The count of videos stays at 10, so the refusal comes before the video and not just
        // before the reward.
        Assert.Equal((10, exp), (network.VideosShown, game.Store.GetInt(Stats.EXP, 0)));

        game.Click(AdBoxPage.Back);
        Day(game, 6);
        game.Click(AdBoxPage.Training);
        // Opening the box on another day already stores 0, before any view. The default of -1
        // tells a stored 0 from a missing key.
        Assert.Equal(0, game.Store.GetInt(AdCounters.ADDCOUNT, -1));
        Assert.EndsWith("今日はあと10回視聴可能", BoxText(game));
        game.Click(AdBoxPage.Watch);
        game.Step(2);
        Assert.Equal(11, network.VideosShown);
        Assert.Equal((1, 6), (game.Store.GetInt(AdCounters.ADDCOUNT, 0), game.Store.GetInt(AdCounters.ADDTIME, 0)));
    }

    [Fact]
    public void Ten_views_counted_on_the_5th_still_count_on_the_5th_of_a_later_month()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(AdCounters.ADDCOUNT, 10);
        // Only the day of the month is stored, so a count saved with 5 is taken for today's on any
        // 5th.
        store.SetInt(AdCounters.ADDTIME, 5);
        using var game = Menu(new ScriptedAdNetwork(), day: 5, store: store);

        game.Click(AdBoxPage.Training);

        Assert.Equal(Limit, BoxText(game));
    }

    [Fact]
    public void Training_at_49_pays_790_EXP_and_marks_the_fifty_views_mission()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(ActivityCounters.Syugyo, 49);
        store.SetInt(Stats.EXP, 1000);
        using var game = Menu(new ScriptedAdNetwork(), store: store);

        Train(game);

        // The reward of 790 is 300 + 10 × 49, using the count before this view; the 310 offered
        // after a single view fits the same sum.
        Assert.Equal((1790, 50, 1), (store.GetInt(Stats.EXP, 0), store.GetInt(ActivityCounters.Syugyo, 0), store.GetInt(MissionFlags.Syugyo50, 0)));
        // The director's own figure must follow the store.
        Assert.Equal(1790, game.Director.exp);
        Assert.Contains("動画視聴の修行完了！\n790EXP獲得！", game.Director.MissionText!.GetComponentInChildren<Platform.UI.Text>(true)!.text);
    }

    [Fact]
    public void The_box_mutes_the_game_and_a_paid_view_closes_it_with_the_stored_levels_back()
    {
        var store = new MemoryKeyValueStore();
        store.SetFloat(Settings.bgm, -12f);
        using var game = Menu(new ScriptedAdNetwork(), store: store);
        var mixer = AudioSystem.Of(game.Engine).Mixer;

        game.Click(AdBoxPage.Training);
        Assert.Equal(-80f, mixer.Decibels(MixerGroup.BGM));
        game.Click(AdBoxPage.Watch);
        game.Step(2);

        // The music returns to its stored -12; no level was stored for the effects, which return
        // to 0.
        Assert.Equal((-12f, 0f), (mixer.Decibels(MixerGroup.BGM), mixer.Decibels(MixerGroup.SE)));
        Assert.False(game.Director.LookADBox!.activeInHierarchy || game.Director.SettingBar!.activeSelf);
        Assert.Equal(1f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void Walking_into_the_convenience_store_offers_the_job_and_watching_pays_its_Gold()
    {
        using var game = InTown(new ScriptedAdNetwork());
        var d = game.Director;
        var shop = game.Find("SHOP")!;
        // Putting the player on the shop stands for walking in, and the steps after it give the
        // game time to notice.
        d.targetObj!.transform.position = shop.transform.position;
        game.Step(3);

        Assert.True(d.LookADBox!.activeInHierarchy);
        int clash = d.targetObj.GetComponent<player>()!.ClashLv;
        // The pay grows with the player's ClashLv: 200 plus 10 a level, so level 3 would earn 230.
        Assert.Equal("広告\n\nコンビニでバイトをしますか？\n動画広告視聴で" + (clash * 10 + 200) + "GOLD獲得\n今日はあと10回視聴可能", BoxText(game));

        int gold = game.Store.GetInt(Stats.GOLD, 0);
        game.Click(AdBoxPage.Watch);
        game.Step(2);
        Assert.Equal(gold + clash * 10 + 200, game.Store.GetInt(Stats.GOLD, 0));
        Assert.Equal(1, game.Store.GetInt(ActivityCounters.Byte, 0));
        Assert.Contains("Gold " + d.Gold, d.ADVexpgold!.text);
    }

    [Fact]
    public void In_the_town_the_box_pays_the_job_even_when_it_was_opened_as_training()
    {
        using var game = InTown(new ScriptedAdNetwork());
        // The box is opened directly as training, but the reward follows the place: in the town
        // the job's counter rises and the training counter stays at 0.
        game.Director.LookADD(1);

        game.Click(AdBoxPage.Watch);
        game.Step(2);

        Assert.Equal((1, 0), (game.Store.GetInt(ActivityCounters.Byte, 0), game.Store.GetInt(ActivityCounters.Syugyo, 0)));
    }
}
