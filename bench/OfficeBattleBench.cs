using System.Diagnostics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Bench;

/// <summary>
/// A whole office battle at EXTREME, headless: the frame cost of the real game (spawner, soldiers,
/// leader, physics, navigation, animation, director) with armies of 100, 300, 600 and 1000 fighters.
/// The armies are grown the player's way, through the extra-soldiers setting, and the spawner brings
/// them in at its own pace; the bench waits until they stand at the size asked and then measures a
/// minute (half a minute quick). A battle that cannot reach its size, or ends before it is measured,
/// fails the run. The leader and the captains are kept standing (the bench measures the crowd, not how
/// long a battle at EXTREME lasts: a fallen captain ends its army's reinforcements, and the last one the
/// battle); the leader does not fight, so the knock-outs counted are the armies' among themselves.
/// </summary>
public sealed class OfficeBattleBench : IBenchmark
{
    const int OfficePresses = 3;   // school → pool → adventure → office
    const int Extreme = 7;
    const int Seed = 11;
    const double Limit1000Ms = 2.1, Ratio600Limit = 2.2, Ratio1000Limit = 3.7;
    /// <summary>Game time the spawner gets to fill the armies: it brings one soldier per army per 61 frames.</summary>
    const int MostFillFrames = 15 * 3600;
    /// <summary>An army counts as full within 1 % of the size asked: the last few depend on morale won in the fight.</summary>
    const double Reached = 0.99;

    public string Name => "battle";

    public void Run(BenchContext context)
    {
        int window = context.Quick ? 1800 : 3600;
        var report = context.Report;
        double at300 = 0;
        foreach (int size in new[] { 100, 300, 600, 1000 })
        {
            var b = Battle(size, window);
            string name = $"battle.office.extreme.{size}";
            report.FrameCost(name, b.MedianMs);
            report.Figure($"{name}.fighters", b.FewestLive, "fighters", b.FewestLive / (double)size, "of the size asked (fewest while measured)");
            report.Figure($"{name}.extra-soldiers", b.ExtraSoldiers, "per army", b.ExtraSoldiers / b.MostExtra, "of the settings slider");
            report.Figure($"{name}.fill", b.FillFrames / 3600.0, "min", b.FillFrames / (double)MostFillFrames, "of the time allowed to fill");
            report.Figure($"{name}.army-knockouts", b.ArmyKnockOuts, "KO", b.ArmyKnockOuts / (window / 3600.0), "per minute, soldiers by soldiers");
            switch (size)
            {
                case 300:
                    at300 = b.MedianMs;
                    break;
                case 600:
                    report.Figure("battle.office.extreme.600-vs-300", b.MedianMs / at300, "x", b.MedianMs / at300 / Ratio600Limit, "of the 2.2 limit");
                    break;
                case 1000:
                    report.Figure("battle.office.extreme.1000.limit", b.MedianMs, "ms", b.MedianMs / Limit1000Ms, "of the 2.1 ms limit");
                    report.Figure("battle.office.extreme.1000-vs-300", b.MedianMs / at300, "x", b.MedianMs / at300 / Ratio1000Limit, "of the 3.7 limit");
                    break;
            }
        }
    }

    readonly record struct Result(double MedianMs, int FewestLive, int ExtraSoldiers, float MostExtra, int FillFrames, int ArmyKnockOuts);

    static Result Battle(int size, int window)
    {
        // How many soldiers each army must be allowed, over the ones the office starts with and the
        // captains' and morale's share of the spawn budget: found by starting once and counting.
        int extra = ExtraFor(size);
        using var game = StartBattle(extra, out float mostExtra);
        var director = game.Director;
        var leader = director.targetObj!.GetComponent<player>()!;
        var soldiers = SoldierRegistry.Of(game.Engine);

        int fill = 0;
        for (; Live(game) < size * Reached; fill++)
        {
            if (fill >= MostFillFrames)
                throw new InvalidOperationException($"battle {size}: the armies stood at {Live(game)} fighters after {fill / 3600} minutes");
            Step(game, leader, soldiers);
        }

        var samples = new double[window];
        int fewest = int.MaxValue, knockOuts = 0;
        var down = new HashSet<HumanSc>();
        for (int f = 0; f < window; f++)
        {
            samples[f] = Step(game, leader, soldiers);
            fewest = Math.Min(fewest, Live(game));
            knockOuts += CountNewlyDown(soldiers.Live, down);
        }
        if (fewest < size * Reached)
            throw new InvalidOperationException($"battle {size}: the armies fell to {fewest} fighters while measured");
        Array.Sort(samples);
        return new Result(samples[window / 2], fewest, extra, mostExtra, fill, knockOuts);
    }

    /// <summary>
    /// The extra-soldiers setting that fills the office to about <paramref name="size"/> fighters, at most
    /// the slider's end: morale won in the fight raises the budgets a little further.
    /// </summary>
    static int ExtraFor(int size)
    {
        using var game = StartBattle(0, out float mostExtra);
        var d = game.Director;
        int starting = Live(game);
        int budgets = camera.SpawnBudget(d.StageNoNinzuu, d.HonSinei, d.HonokaSiki)
                    + camera.SpawnBudget(d.StageNoNinzuu, d.TaiSinei, d.TaichiSiki)
                    + camera.SpawnBudget(d.StageNoNinzuu, d.AoiSinei, d.AoiSiki);
        return Math.Clamp((int)Math.Ceiling((size - starting - budgets) / 3.0), 0, (int)mostExtra);
    }

    static HeadlessGame StartBattle(int extraSoldiers, out float mostExtra)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        store.SetInt(Settings.Easy, Extreme);
        store.SetFloat(Settings.ninzuu, extraSoldiers);
        var game = HeadlessGame.Start(store, seed: Seed);
        mostExtra = game.Director.NinzuuSli!.maxValue;
        // Start-up puts the stored setting back on its slider, whose range bounds it.
        if (store.GetFloat(Settings.ninzuu, -1f) != extraSoldiers)
            throw new InvalidOperationException($"the extra-soldiers slider stops at {mostExtra}, below the {extraSoldiers} the battle needs");
        for (int i = 0; i < OfficePresses; i++) { game.Click("stageselect"); game.Step(); }
        if (game.Director.StageNo != 0) throw new InvalidOperationException($"the stage button stopped at {game.Director.StageNo}, not the office");
        game.Click("gamestrat");
        game.Step();
        return game;
    }

    static double Step(HeadlessGame game, player leader, SoldierRegistry soldiers)
    {
        if (game.Director.gamestance != 0 || game.Director.settingswithch)
            throw new InvalidOperationException("the battle ended before it was measured");
        leader.hp = leader.maxhp;
        var live = soldiers.Live;
        for (int i = 0; i < live.Count; i++)
            if (live[i].HeiNo == HumanSc.CaptainHeiNo && !live[i].Death) live[i].hp = live[i].maxhp;
        long start = Stopwatch.GetTimestamp();
        game.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static int Live(HeadlessGame game) => game.Engine.Scene.Tags.CountActive(SoldierRegistry.EnemyTag);

    static int CountNewlyDown(IReadOnlyList<HumanSc> soldiers, HashSet<HumanSc> down)
    {
        int newly = 0;
        for (int i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (!s.Death) down.Remove(s);
            else if (down.Add(s)) newly++;
        }
        return newly;
    }
}
