using BenchmarkDotNet.Running;

namespace Chestlight.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // a measured run rather than a benchmark: frame times of a whole chest walk
        if (args is ["save-walk", ..])
        {
            SaveWalkRun.Run(args);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
