/*
 * Holds fixed style values that Ui's builders and the screens read directly, so changing one
 * restyles each place that uses it. Sizes and radii are constants, which lets Ui use them as
 * default parameter values; colours are built at run time, so Ui takes a nullable colour and falls
 * back to one from here.
 */
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>The game's shared look: colours, type sizes and corner radii, so every panel matches.</summary>
public static class Theme
{
    /// <summary>
    /// Also the caption colour on yellow Primary buttons, where Ui.Button drops the outline.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#14132B");
    public static readonly Color TextLight = Color.White;
    public static readonly Color TextDim = Color.FromHex("#B9C3E6");
    public static readonly Color Outline = Color.FromHex("#1A1433");

    public static readonly Color Card = Color.FromHex("#1E2450E6");
    public static readonly Color CardLight = Color.FromHex("#2D3670F0");
    public static readonly Color CardBorder = Color.FromHex("#5B6BC8");
    public static readonly Color Shade = Color.FromHex("#0A0A1ACC");
    public static readonly Color TopBar = Color.FromHex("#12163AD9");

    public static readonly Color Yellow = Color.FromHex("#FFC93C");
    public static readonly Color Blue = Color.FromHex("#3D8BFF");
    public static readonly Color Green = Color.FromHex("#36CF6B");
    public static readonly Color Red = Color.FromHex("#FF5468");
    public static readonly Color Purple = Color.FromHex("#A45CFF");
    public static readonly Color Grey = Color.FromHex("#6F7696");
    public static readonly Color Orange = Color.FromHex("#FF7C00");

    public const float TitleSize = 76;
    public const float HeadingSize = 56;
    public const float BodySize = 44;
    /// <summary>
    /// Ui.Label compares against this size: 34 and up gets an outline of 4, smaller text gets 2.
    /// </summary>
    public const float SmallSize = 34;
    public const float ButtonSize = 50;

    /// <summary>A colour lightened enough to read as text on the game's dark cards and plates.</summary>
    public static Color OnDark(Color c) => Color.Lerp(c, Color.White, 0.3f).WithAlpha(c.A);

    public const float Radius = 32;
    public const float ButtonRadius = 36;
}
