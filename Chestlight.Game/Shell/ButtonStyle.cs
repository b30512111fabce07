namespace Chestlight.Game;

/// <summary>Colour roles of buttons.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Go,
    Danger,
    Neutral,
    Icon,
}
