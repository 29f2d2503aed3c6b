namespace Minagiri.Bench;

/// <summary>
/// A whole office battle at EXTREME, headless: the frame cost of the real game (spawner, soldiers,
/// leader, physics, navigation, animation, director) with armies of 100, 300, 600 and 1000 fighters,
/// measured for a minute (half a minute quick) once they stand at that size. A battle that cannot reach
/// its size, or falls below it while measured, fails the run. The leader does not fight, so the
/// knock-outs counted are the armies' among themselves.
/// </summary>
public sealed class OfficeBattleBench : IBenchmark
{
    const double Limit1000Ms = 2.1, Ratio600Limit = 2.2, Ratio1000Limit = 3.7;

    public string Name => "battle";

    public void Run(BenchContext context)
    {
        int window = context.Quick ? 1800 : 3600;
        var report = context.Report;
        double at300 = 0;
        foreach (int size in new[] { 100, 300, 600, 1000 })
        {
            var b = Measure(size, window);
            string name = $"battle.office.extreme.{size}";
            report.FrameCost(name, b.MedianMs);
            report.Figure($"{name}.fighters", b.FewestLive, "fighters", b.FewestLive / (double)size, "of the size asked (fewest while measured)");
            report.Figure($"{name}.extra-soldiers", b.ExtraSoldiers, "per army", b.ExtraSoldiers / b.MostExtra, "of the settings slider");
            report.Figure($"{name}.fill", b.FillFrames / 3600.0, "min", b.FillFrames / 3600.0 / 15.0, "of the 15 minutes allowed to fill");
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

    static Result Measure(int size, int window)
    {
        using var battle = OfficeBattle.For(size);
        int fill = battle.FillTo(size);
        var samples = new double[window];
        int fewest = int.MaxValue, knockOuts = 0;
        var down = new HashSet<HumanSc>();
        for (int f = 0; f < window; f++)
        {
            samples[f] = battle.Step();
            fewest = Math.Min(fewest, battle.Live);
            knockOuts += CountNewlyDown(battle.Soldiers, down);
        }
        if (fewest < size * OfficeBattle.Reached)
            throw new InvalidOperationException($"battle {size}: the armies fell to {fewest} fighters while measured");
        Array.Sort(samples);
        return new Result(samples[window / 2], fewest, battle.ExtraSoldiers, battle.MostExtra, fill, knockOuts);
    }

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
