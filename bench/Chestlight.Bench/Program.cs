using BenchmarkDotNet.Running;

namespace Chestlight.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // measured runs rather than benchmarks: match batches, and the frame times of a whole chest walk
        if (args is ["matches"]) MatchMeasure.Run();
        else if (args is ["save-walk", ..]) SaveWalkRun.Run(args);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
