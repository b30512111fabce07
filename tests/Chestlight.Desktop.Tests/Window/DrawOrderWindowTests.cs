using SkiaSharp;

namespace Chestlight.Desktop.Tests.Window;

/// <summary>Quads gathered by texture draw the very same picture as quads sent in the order they were drawn.</summary>
[Collection(WindowCollection.Name)]
public sealed class DrawOrderWindowTests(XDisplay display)
{
    private byte[] Shot(string scenario, bool inOrder, TempFolder dir)
    {
        var shot = dir.File($"{scenario}-{(inOrder ? "in-order" : "gathered")}.png");
        string[] args = ["--scenario", scenario, "--screenshot", shot, "--frames", "30"];
        using var game = new GameProcess(display, dir.File("data-" + Path.GetFileNameWithoutExtension(shot)), inOrder ? [.. args, "--draw-in-order"] : args);
        Assert.Equal(0, game.WaitForExit());
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        return bitmap.Bytes;
    }

    // screens whose picture does not change from run to run, with many labels, pictures and shapes of one kind
    [WindowFact]
    public void Screens_drawn_with_quads_gathered_by_texture_are_pixel_for_pixel_those_drawn_in_order()
    {
        using var dir = new TempFolder();
        foreach (var scenario in new[] { "pass", "road", "reward_chest_0", "roster_scrolled" })
        {
            var inOrder = Shot(scenario, true, dir);
            var gathered = Shot(scenario, false, dir);
            // a screen of many colours, not one left blank
            Assert.True(inOrder.Chunk(4).Select(p => BitConverter.ToUInt32(p)).Distinct().Count() > 200, scenario);
            Assert.True(inOrder.AsSpan().SequenceEqual(gathered), scenario + ": the pictures differ");
        }
    }
}
