using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Brimvale.Bench [-- --filter *OneFrame*]
BenchmarkSwitcher.FromAssembly(typeof(Brimvale.Bench.LotBenchmarks).Assembly).Run(args);
