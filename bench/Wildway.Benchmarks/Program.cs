using BenchmarkDotNet.Running;

// Pick benchmarks with --filter, e.g. `dotnet run -c Release --project bench/Wildway.Benchmarks -- --filter '*EngineFrame*'`.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
