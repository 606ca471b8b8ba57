using BenchmarkDotNet.Running;
using Harekat.Bench.Probes;

// "probe NAME" runs one of the quick probes (medians from one run); anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "probe") return ProbeCommand.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Harekat.Bench.FrameCostBenchmark).Assembly).Run(args);
return 0;
