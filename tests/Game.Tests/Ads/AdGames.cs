using Minagiri.Platform;
using Minagiri.Platform.Ads;
using Minagiri.Progress;

namespace Minagiri.Tests.Ads;

internal static class AdGames
{
    /// <summary>The front menu past the tutorial on the <paramref name="day"/> of the month, with its adverts from <paramref name="network"/>.</summary>
    public static HeadlessGame Menu(IAdNetwork? network = null, int day = 5, IKeyValueStore? store = null)
    {
        store ??= new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        var game = HeadlessGame.Start(store, adNetwork: network);
        Day(game, day);
        game.Step(2); // the first video loads
        return game;
    }

    /// <summary>The town, entered from the menu.</summary>
    public static HeadlessGame InTown(IAdNetwork? network = null, IKeyValueStore? store = null)
    {
        var game = Menu(network, store: store);
        game.Director.StageNo = StageNumbers.Town;
        game.Click(ControlNames.gamestrat);
        game.Step();
        return game;
    }

    public static void Day(HeadlessGame game, int day) => ((FixedClock)game.Engine.App.Clock).DayOfMonth = day;

    /// <summary>Opens the training offer and watches; the scripted network answers within a frame.</summary>
    public static void Train(HeadlessGame game)
    {
        game.Click(AdBoxPage.Training);
        game.Click(AdBoxPage.Watch);
        game.Step(2);
    }

    public static string BoxText(HeadlessGame game) => game.Director.ShopADText!.text;
}
