using Minagiri.Bench;

// ./bench runs every benchmark; ./bench --quick a short version of each; ./bench NAME... only those whose name starts so.
var quick = args.Contains("--quick");
var only = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
var report = new BenchReport(Console.Out);
foreach (var bench in BenchRegistry.All)
{
    if (only.Length > 0 && !only.Any(o => bench.Name.StartsWith(o, StringComparison.OrdinalIgnoreCase))) continue;
    bench.Run(new BenchContext(quick, report));
}
return 0;
