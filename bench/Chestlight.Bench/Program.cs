using BenchmarkDotNet.Running;

namespace Chestlight.Bench;

public static class Program
{
    /// <summary>
    /// Measured runs rather than benchmarks: "measure ..." the game's measured start (see <see cref="MeasuredRuns"/>),
    /// "matches" match batches, "save-walk ..." the frame times of a whole chest walk; anything else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "measure") return MeasuredRuns.Run(args[1..]);
        if (args is ["matches"]) MatchMeasure.Run();
        else if (args is ["save-walk", ..]) SaveWalkRun.Run(args);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
