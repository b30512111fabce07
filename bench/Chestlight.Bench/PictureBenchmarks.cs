using BenchmarkDotNet.Attributes;
using Chestlight.Desktop.Art;
using Chestlight.Desktop.Text;

namespace Chestlight.Bench;

/// <summary>
/// Drawing one picture from nothing, as the art library does on a picture's first use: the heaviest of each
/// family (the open chests, the tallest badges, the full-screen scenes). A picture should take well under a
/// frame's worth of time.
/// </summary>
[MemoryDiagnoser]
public class PictureBenchmarks
{
    private FontSet fonts = null!;
    private PictureRegistry registry = null!;

    [Params("Chest/Chest_0", "Chest/Chest_2_Open", "Chest/Chest_3_Open", "Currency/Coins", "Currency/Sun", "Reward/Statuette_Gold",
        "Rank/Rank_34", "RarityToken/Rarity_6", "Equipment/Token_3", "Icon/Icon_22", "Club/Emblem_5", "Ui/ChestSlot_Ok",
        "Background/Back_2", "Background/Chrome", "Background/Texture")]
    public string Name { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        fonts = FontSet.LoadShipped();
        registry = PictureRegistry.Standard(fonts.Face(FontSet.Latin, true));
    }

    [Benchmark]
    public int Draw()
    {
        using var bitmap = registry.Render(Name, out _);
        return bitmap.Width;
    }

    [GlobalCleanup]
    public void Cleanup() => fonts.Dispose();
}
