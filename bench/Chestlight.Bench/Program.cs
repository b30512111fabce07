using BenchmarkDotNet.Running;

namespace Chestlight.Bench;

public static class Program
{
    /// <summary>"measure ..." runs the game's measured start (see <see cref="MeasuredRuns"/>); anything else goes to BenchmarkDotNet.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "measure") return MeasuredRuns.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
