namespace Chestlight.Desktop.Art.Heroes;

internal enum Accessory
{
    None, Scarf, Tiara, PartyHat, Pumpkin, IceCrown, StormCloud, FlameCrown, Gear, StarClip, MoonPin, FlowerCrown,
    Flower, Sprig, Mushroom, Domino, Bow, Halo, Earmuffs, Goggles, Shades, Bandana, Medal, Sash, Cape,
    BeeAntennae, Bubbles, Sparks, Orbit, Wind, Crystals, Wreath, Lollipop, CandyCane, Lantern, Globe, IceCream,
}

/// <summary>
/// A costume: outfit, trim and accent colours, a cloth pattern and one accessory; optional hair and body colours
/// for characters whose hair or body may change (jelly, stone and spirits).
/// </summary>
internal sealed record SkinTheme(uint Outfit, uint Trim, uint Accent, Pattern Pattern, Accessory Accessory, uint Hair = 0, uint Body = 0);
