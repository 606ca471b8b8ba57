using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Harekat.Bench.FrameCostBenchmark).Assembly).Run(args);
