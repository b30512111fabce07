namespace Chestlight.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Chestlight desktop host: not wired yet");
        return args.Length;
    }
}
