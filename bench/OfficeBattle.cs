using System.Diagnostics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Bench;

/// <summary>
/// An office battle at EXTREME grown the player's way, through the extra-soldiers setting, with the
/// spawner bringing the armies in at its own pace. The leader and the captains are kept standing (a
/// benchmark measures the crowd, not how long a battle at EXTREME lasts: a fallen captain ends its
/// army's reinforcements, and the last one the battle).
/// </summary>
sealed class OfficeBattle : IDisposable
{
    const int OfficePresses = 3;   // school → pool → adventure → office
    const int Extreme = 7;
    const int Seed = 11;
    /// <summary>Game time the spawner gets to fill the armies: it brings one soldier per army per 61 frames.</summary>
    const int MostFillFrames = 15 * 3600;
    /// <summary>An army counts as full within 1 % of the size asked: the last few depend on morale won in the fight.</summary>
    public const double Reached = 0.99;

    readonly player leader;
    readonly SoldierRegistry soldiers;

    OfficeBattle(HeadlessGame game, int extraSoldiers, float mostExtra)
    {
        Game = game;
        ExtraSoldiers = extraSoldiers;
        MostExtra = mostExtra;
        leader = game.Director.targetObj!.GetComponent<player>()!;
        soldiers = SoldierRegistry.Of(game.Engine);
    }

    public HeadlessGame Game { get; }
    public int ExtraSoldiers { get; }
    /// <summary>The settings slider's end.</summary>
    public float MostExtra { get; }
    public IReadOnlyList<HumanSc> Soldiers => soldiers.Live;
    public int Live => Game.Engine.Scene.Tags.CountActive(SoldierRegistry.EnemyTag);

    /// <summary>
    /// A battle set to grow to about <paramref name="size"/> fighters: the extra-soldiers setting over the
    /// ones the office starts with and the captains' and morale's share of the spawn budget, found by
    /// starting once and counting, at most the slider's end (morale won in the fight raises the budgets a little further).
    /// </summary>
    public static OfficeBattle For(int size, int screenWidth = 1920, int screenHeight = 1080)
    {
        int extra;
        using (var probe = Start(0, screenWidth, screenHeight))
        {
            var d = probe.Game.Director;
            int budgets = camera.SpawnBudget(d.StageNoNinzuu, d.HonSinei, d.HonokaSiki)
                        + camera.SpawnBudget(d.StageNoNinzuu, d.TaiSinei, d.TaichiSiki)
                        + camera.SpawnBudget(d.StageNoNinzuu, d.AoiSinei, d.AoiSiki);
            extra = Math.Clamp((int)Math.Ceiling((size - probe.Live - budgets) / 3.0), 0, (int)probe.MostExtra);
        }
        return Start(extra, screenWidth, screenHeight);
    }

    static OfficeBattle Start(int extraSoldiers, int screenWidth, int screenHeight)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        store.SetInt(Settings.Easy, Extreme);
        store.SetFloat(Settings.ninzuu, extraSoldiers);
        var game = HeadlessGame.Start(store, seed: Seed, screenWidth: screenWidth, screenHeight: screenHeight);
        float mostExtra = game.Director.NinzuuSli!.maxValue;
        // Start-up puts the stored setting back on its slider, whose range bounds it.
        if (store.GetFloat(Settings.ninzuu, -1f) != extraSoldiers)
            throw new InvalidOperationException($"the extra-soldiers slider stops at {mostExtra}, below the {extraSoldiers} the battle needs");
        for (int i = 0; i < OfficePresses; i++) { game.Click(ControlNames.stageselect); game.Step(); }
        if (game.Director.StageNo != 0) throw new InvalidOperationException($"the stage button stopped at {game.Director.StageNo}, not the office");
        game.Click(ControlNames.gamestrat);
        game.Step();
        return new OfficeBattle(game, extraSoldiers, mostExtra);
    }

    /// <summary>Steps until the armies stand at <paramref name="size"/>; returns the frames it took, or throws when they never do.</summary>
    public int FillTo(int size)
    {
        int frames = 0;
        for (; Live < size * Reached; frames++)
        {
            if (frames >= MostFillFrames)
                throw new InvalidOperationException($"battle {size}: the armies stood at {Live} fighters after {frames / 3600} minutes");
            Step();
        }
        return frames;
    }

    /// <summary>One frame of the battle; its cost in milliseconds.</summary>
    public double Step()
    {
        var d = Game.Director;
        if (d.gamestance != 0 || d.settingswithch) throw new InvalidOperationException("the battle ended before it was measured");
        leader.hp = leader.maxhp;
        var live = soldiers.Live;
        for (int i = 0; i < live.Count; i++)
            if (live[i].HeiNo == HumanSc.CaptainHeiNo && !live[i].Death) live[i].hp = live[i].maxhp;
        long start = Stopwatch.GetTimestamp();
        Game.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose() => Game.Dispose();
}
