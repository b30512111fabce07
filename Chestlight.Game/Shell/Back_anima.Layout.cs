/*
 * Holds the two colour tables and builds the objects of the background. Create adds the component
 * to the given parent itself, hangs the pictures under it and copies the tables into the arrays
 * that New_color and Awake read. It leaves the spot visible and the sun and back_2 hidden, which
 * is how the normal look has them.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Back_anima
{
    /// <summary>Background colours by look: 0 base, 1 panels, 2 summary, 3 chest, 4 coins, 5 crystals, 6 power and pass,
    /// 7 tickets, 8 small items, 9 and 10 spare, 11..15 the five main-panel looks.</summary>
    private static readonly string[] Backs =
    [
        "#1B1F4B", "#2A2470", "#E0741C", "#5B2BB5", "#C98A10", "#B0247A", "#3A1F8F", "#0F7F8F",
        "#1F8A4C", "#8F1F3A", "#2F3B55", "#1E63C8", "#6A2BA8", "#12806E", "#A8322E", "#181B3F",
    ];

    /// <summary>
    /// Colours of the glow, paired with Backs by index: both tables need 16 entries, since one look
    /// number picks from both.
    /// </summary>
    private static readonly string[] Spots =
    [
        "#3B4BB0", "#5A4FD0", "#FFD36A", "#B37CFF", "#FFE27A", "#FF7AD0", "#8FE3FF", "#7CF5E6",
        "#9BFF9F", "#FF8A9B", "#8FA6D8", "#7FC4FF", "#FF9AD8", "#8CF2D6", "#FFB08A", "#6F7BFF",
    ];

    public static Back_anima Create(GameObject parent)
    {
        var root = parent;
        var b = root.AddComponent<Back_anima>();
        b.back_i = Ui.Picture(root, "back_i", null, preserveAspect: false);
        // Entry 1 is the colour of the normal look, so the screen is right even before the first
        // event arrives.
        b.back_i.Color = Color.FromHex(Backs[1]);
        b.anima_back = Ui.Picture(root, "anima_back", "Background/Texture", preserveAspect: false);
        b.anima_back.Color = Color.White.WithAlpha(0.10f);
        b.anima_back.UvRect = new Rect(0, 0, 1, 1.78f);
        b.back_2 = Ui.Picture(root, "back_2", null, preserveAspect: false).GameObject;
        b.back_2.GetRequired<Image>().Color = Color.White.WithAlpha(0.55f);
        b.back_2.SetActive(false);
        b.spot = Ui.Node(root, "spot");
        b.spot.Place(Ui.Center, new Vector2(0, 120), new Vector2(1500, 1500));
        b.spot_i = b.spot.AddComponent<Image>();
        b.spot_i.Sprite = "Background/Spot";
        b.spot_i.RaycastTarget = false;
        b.sun = Ui.Node(root, "sun");
        b.sun.Place(Ui.Center, new Vector2(0, 120), new Vector2(1900, 1900));
        var rays = b.sun.AddComponent<Image>();
        rays.Sprite = "Background/Rays";
        rays.Color = Color.White.WithAlpha(0.35f);
        rays.RaycastTarget = false;
        b.sun.AddComponent<Spin>();
        b.sun.SetActive(false);
        // Awake reads these arrays, so they must be filled before it runs. The glow's 0.55 opacity
        // is stored in the colour here, which lets New_color assign it whole.
        for (var i = 0; i < 16; i++)
        {
            b.color_back[i] = Color.FromHex(Backs[i]);
            b.color_spot[i] = Color.FromHex(Spots[i]).WithAlpha(0.55f);
        }
        for (var i = 0; i < 5; i++) b.backSprite[i] = $"Background/Back_{i}";
        return b;
    }
}
