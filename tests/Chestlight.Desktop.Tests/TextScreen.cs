using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Chestlight.Desktop.Tests;

/// <summary>A headless scene with a stretched root called "screen" and the shipped fonts, for tests of laid-out text.</summary>
public sealed class TextScreen : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly FontSet fonts = FontSet.LoadShipped();

    public TextScreen()
    {
        Shaper = new TextShaper(fonts);
        Host = new HeadlessHost(Folders.Under(dir.Path).CreateServices(new FakeTimeProvider(), new SeededRandom(1), DirectoryAssets.BesideProgram()));
        Root = Host.Scene.CreateRoot("screen");
        Root.Stretch();
    }

    public TextShaper Shaper { get; }

    public HeadlessHost Host { get; }

    public GameObject Root { get; }

    public void Dispose()
    {
        Shaper.Dispose();
        fonts.Dispose();
        dir.Dispose();
    }
}
