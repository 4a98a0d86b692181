using BenchmarkDotNet.Running;

namespace SchoolDay.Benchmarks;

public static class Program
{
    /// <summary>With no arguments every benchmark runs; otherwise BenchmarkDotNet's own options apply (--filter, --job short).</summary>
    public static void Main(string[] args) =>
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
}
