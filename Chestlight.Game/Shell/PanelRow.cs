namespace Chestlight.Game;

/// <summary>Whether a panel replaces the panels (every other one is hidden first) or lies over the one below.</summary>
public enum PanelLayer
{
    Full,
    Overlay,
}

/// <summary>What showing a panel does to one shared control: the back button, the menu button or the currency bar.</summary>
public enum SharedControl
{
    /// <summary>Left as it is.</summary>
    Kept,
    Hidden,
    Shown,
    /// <summary>Shown once the player has a name, hidden on the first start.</summary>
    ShownOnceNamed,
}

/// <summary>Whether showing a panel remembers the panel it was opened from, for the way back.</summary>
public enum Origin
{
    Forgotten,
    Remembered,
}

/// <summary>
/// One screen of the navigation: its state, the object that shows it, how it lies, what it does to the shared
/// controls, whether it remembers where it came from, the panel an overlay's close returns to, and the event it
/// announces once it is shown.
/// </summary>
public sealed record PanelRow(
    panel Panel,
    string Object,
    PanelLayer Layer,
    SharedControl Back,
    SharedControl Menu,
    SharedControl Bar,
    Origin Origin = Origin.Forgotten,
    panel Under = panel.start,
    Action? Announce = null)
{
    /// <summary>The localisation key of the screen's title.</summary>
    public string Title => "Panel." + Panel;
}
