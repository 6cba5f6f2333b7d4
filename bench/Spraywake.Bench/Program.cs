using BenchmarkDotNet.Running;
using Spraywake.Bench.Window;

// The frame-time harness runs the real window: --window SCENE (under xvfb-run -a without a display).
if (args.Length > 0 && args[0] == WindowBenchmark.Switch)
    return WindowBenchmark.Run(args);

// Pick suites with --filter, e.g. dotnet run -c Release --project bench/Spraywake.Bench -- --filter '*Frame*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
