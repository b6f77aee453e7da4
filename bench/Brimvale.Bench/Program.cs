using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Brimvale.Bench -- --filter '*'   (BenchmarkDotNet's own options follow)
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
