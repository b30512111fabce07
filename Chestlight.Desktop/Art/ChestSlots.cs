using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The chest slots' backing on the main panel ("Ui/ChestSlot_Ok" bright and warm when the chest can be opened,
/// "Ui/ChestSlot_No" dim and cool when it cannot). They are stretched over the slot, so they carry their own
/// rounded corners and border.
/// </summary>
public sealed class ChestSlots : PictureFamily
{
    private const int W = 580, H = 540;

    public ChestSlots()
    {
        Add("Ui/ChestSlot_Ok", W, H, c => Slot(c, ready: true));
        Add("Ui/ChestSlot_No", W, H, c => Slot(c, ready: false));
    }

    private static void Slot(SKCanvas c, bool ready)
    {
        using var card = ArtKit.RoundRect(8, 8, W - 8, H - 8, 68);
        var top = ready ? Hex(0xFFD86A) : Hex(0x4C5888);
        var bottom = ready ? Hex(0xF2702A) : Hex(0x262C54);
        Fill(c, card, top, bottom);
        Clipped(c, card, () =>
        {
            // light behind the chest, and soft diagonal stripes
            Glow(c, W / 2f, H * 0.36f, W * 0.52f, (ready ? Hex(0xFFF8D0) : Hex(0x8A98D0)).WithAlpha(ready ? (byte)200 : (byte)70));
            using var stripes = new SKPath();
            for (var x = -H; x < W; x += 70)
            {
                stripes.MoveTo(x, H);
                stripes.LineTo(x + H, 0);
            }
            Stroke(c, stripes, 24, SKColors.White.WithAlpha(ready ? (byte)34 : (byte)14));
            if (ready)
            {
                var dice = new Dice(7);
                for (var i = 0; i < 6; i++)
                    Sparkle(c, dice.Range(40, W - 40), dice.Range(30, H * 0.6f), dice.Range(10, 18), SKColors.White.WithAlpha(200));
            }
            Shade(c, card, ready ? (byte)60 : (byte)90, 0.4f);
        });
        // a light inner edge and the dark border
        using var inner = ArtKit.RoundRect(22, 22, W - 22, H - 22, 56);
        Stroke(c, inner, 8, SKColors.White.WithAlpha(ready ? (byte)150 : (byte)50));
        Stroke(c, card, 12, ArtKit.Outline);
    }
}
