/*
 * Runs the save fuzzer for a first argument "fuzz", otherwise the benchmarks.
 */
using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "fuzz") return SaveFuzzJob.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
