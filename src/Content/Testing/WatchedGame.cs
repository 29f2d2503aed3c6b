namespace Minagiri.Content.Testing;

/// <summary>
/// Steps a headless game one frame at a time and checks the director after each: the start-up Gold on
/// the first frame of every scene load (the game's own loads too), and the sides' morale whenever a
/// periodic block has just run outside the front menu.
/// </summary>
public sealed class WatchedGame
{
    readonly HeadlessGame game;
    int seenLoads;
    bool startupPending;
    camera? director;

    public WatchedGame(HeadlessGame game)
    {
        this.game = game;
        seenLoads = game.Engine.Scenes.LoadCount;
        // The host has already run the first frame of its load.
        CheckStartup();
    }

    public HeadlessGame Game => game;

    /// <summary>The director of the current load.</summary>
    public camera Director => director ??= game.Director;

    public long Frames { get; private set; }
    public int StartupsChecked { get; private set; }
    public int MoraleChecks { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            Frames++;
            AfterFrame();
        }
    }

    public void Reload() => game.Engine.Scenes.LoadScene(GameBoot.MainScene);

    void AfterFrame()
    {
        if (startupPending)
        {
            startupPending = false;
            CheckStartup();
        }
        int loads = game.Engine.Scenes.LoadCount;
        if (loads != seenLoads)
        {
            // The load ran at the end of this frame; its start-ups run at the top of the next one.
            seenLoads = loads;
            director = null;
            startupPending = true;
            return;
        }
        var d = Director;
        if (d.gamestance != 1 && d.timer == 0)
        {
            RunInvariants.CheckMorale(d);
            MoraleChecks++;
        }
    }

    void CheckStartup()
    {
        RunInvariants.CheckStartupGold(Director, game.Store);
        StartupsChecked++;
    }
}
