using BenchmarkDotNet.Running;

namespace Chestlight.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["matches"]) MatchMeasure.Run();
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
