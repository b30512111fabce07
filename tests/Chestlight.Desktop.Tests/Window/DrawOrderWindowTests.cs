using SkiaSharp;

namespace Chestlight.Desktop.Tests.Window;

/// <summary>Quads gathered by texture draw the very same picture as quads sent in the order they were drawn.</summary>
[Collection(WindowCollection.Name)]
public sealed class DrawOrderWindowTests(XDisplay display)
{
    private int runs;

    private byte[] Shot(string scenario, bool inOrder, TempFolder dir)
    {
        var shot = dir.File($"{scenario}-{(inOrder ? "in-order" : "gathered")}.png");
        string[] args = ["--scenario", scenario, "--screenshot", shot, "--frames", "30"];
        using var game = new GameProcess(display, dir.File($"data-{++runs}"), inOrder ? [.. args, "--draw-in-order"] : args);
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
            // a busy machine can hold a picture back a frame in one run and not the other, which moves the screen's
            // animations on by a frame: a real difference shows in every try
            var same = false;
            for (var attempt = 0; attempt < 3 && !same; attempt++)
            {
                var inOrder = Shot(scenario, true, dir);
                var gathered = Shot(scenario, false, dir);
                // a screen of many colours, not one left blank
                Assert.True(inOrder.Chunk(4).Select(p => BitConverter.ToUInt32(p)).Distinct().Count() > 200, scenario);
                same = inOrder.AsSpan().SequenceEqual(gathered);
            }
            if (!same)
            {
                var kept = Path.Combine(Path.GetTempPath(), "chestlight-draw-order-" + scenario);
                Directory.CreateDirectory(kept);
                foreach (var f in Directory.GetFiles(dir.Path, scenario + "-*.png")) File.Copy(f, Path.Combine(kept, Path.GetFileName(f)), true);
                Assert.Fail($"{scenario}: the pictures differ in every try (the last two kept in {kept})");
            }
        }
    }
}
