using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/HexBurst.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(HexBurst.Bench.PlayFrameBenchmarks).Assembly).Run(args);
