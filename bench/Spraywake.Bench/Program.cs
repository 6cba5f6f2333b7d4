using BenchmarkDotNet.Running;
using Spraywake.Bench.Table;
using Spraywake.Bench.Window;

// The frame-time harness runs the real window: --window SCENE (under xvfb-run -a without a display).
if (args.Length > 0 && args[0] == WindowBenchmark.Switch)
    return WindowBenchmark.Run(args);

// Every figure of the table in bench/README.md, and the table rewritten: --table (under xvfb-run -a without a display).
if (args.Length > 0 && args[0] == BenchTable.Switch)
    return BenchTable.Run(args);

// The headless race's physics and allocation figures alone, as the table measures them: --race.
if (args.Length > 0 && args[0] == RaceRun.Switch)
    return RaceRun.Report();

// Pick suites with --filter, e.g. dotnet run -c Release --project bench/Spraywake.Bench -- --filter '*Frame*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
