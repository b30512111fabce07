/*
 * Resolves a skin's name to a costume, going from the most specific match to a fallback. For tries
 * the whole phrase, then a table key followed by a space, then the first word, and hands what is
 * left to Invented. That method hashes the phrase to seed Dice and builds colours, pattern and
 * accessory from its draws. The table is filled once and only read afterwards, so callers share
 * the same theme objects for known names, while an invented theme is a new object on each call.
 */
namespace Chestlight.Desktop.Art.Heroes;

/// <summary>The costumes by the first words of a skin's name ("Moonlit Tovi" wears the moonlit costume).</summary>
internal static class SkinThemes
{
    /// <summary>
    /// Keys match without regard to case. The indexer form lets a repeated key silently replace the
    /// earlier entry instead of throwing, so check for an existing word before adding one. No key
    /// here is another key plus a space and more words, so at most one can match as a prefix and
    /// the order of entries does not matter. Hair or Body left out stays 0.
    /// </summary>
    private static readonly Dictionary<string, SkinTheme> ByWord = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Moonlit"] = new(0x2B3A7A, 0xC9D3F0, 0xFFE9A0, Pattern.Stars, Accessory.MoonPin, Body: 0xB8C4F0),
        ["Candy"] = new(0xFF7EB6, 0xFFFFFF, 0x7CF0C8, Pattern.Stripes, Accessory.Lollipop, Hair: 0xFF9ACD, Body: 0xFFA8D0),
        ["Frostbite"] = new(0x8FD8FF, 0xFFFFFF, 0x2E6BD1, Pattern.Snow, Accessory.IceCrown, Hair: 0xCDEFFF, Body: 0xB8E8FF),
        ["Clockwork"] = new(0xC8913A, 0x7A4222, 0x3FB8A8, Pattern.Gears, Accessory.Gear, Body: 0xD8B060),
        ["Ember"] = new(0xE5482B, 0x5A1E16, 0xFFC23D, Pattern.Flames, Accessory.FlameCrown, Hair: 0xFF7A2A, Body: 0xFF8A4A),
        ["Thunderhead"] = new(0x46507A, 0xFFE14D, 0x9AB0E0, Pattern.Zigzag, Accessory.StormCloud, Body: 0x8A9AC8),
        ["Comet"] = new(0x1F2A6B, 0x6FE3FF, 0xFFFFFF, Pattern.Stars, Accessory.Orbit, Hair: 0xA8F0FF, Body: 0x7AA8F0),
        ["Pumpkin"] = new(0xF08A24, 0x3E8C2E, 0x6A3A1A, Pattern.Bands, Accessory.Pumpkin, Body: 0xF8A040),
        ["Meadow"] = new(0x6CC24A, 0xFFE066, 0xFF8AB8, Pattern.Leaves, Accessory.FlowerCrown, Body: 0x9AE070),
        ["Cobalt"] = new(0x1F4FD8, 0xC8D8F0, 0x6AE8FF, Pattern.Diamonds, Accessory.Goggles, Hair: 0x2A5AE8, Body: 0x5A80F0),
        ["Toffee"] = new(0xB8732E, 0xF3D9A4, 0x6A3A1A, Pattern.Dots, Accessory.Bow, Hair: 0xC88A3A, Body: 0xD89A5A),
        ["Bramblewood"] = new(0x3F5E2A, 0x7A4A28, 0x9A2E7B, Pattern.Leaves, Accessory.Sprig, Body: 0x7A9A5A),
        ["Tidepool"] = new(0x1FA6A0, 0xFF8A6B, 0xF2E2B8, Pattern.Scales, Accessory.StarClip, Hair: 0x2AC8B8, Body: 0x6AD8D0),
        ["Stormglass"] = new(0x7FA7C9, 0xFFFFFF, 0x8A6AE8, Pattern.Facets, Accessory.Crystals, Body: 0xA8C8E8),
        ["Trailblazer"] = new(0xF05A28, 0x1E4D5C, 0xFFD23A, Pattern.Stripes, Accessory.Bandana, Body: 0xF88A50),
        ["Confetti"] = new(0xF7F2FF, 0xFF5A8A, 0x3AB8F2, Pattern.Confetti, Accessory.Bow, Body: 0xFFF0F8),
        ["Peppermint"] = new(0xF8F8F8, 0xE0343F, 0x3AB86A, Pattern.Swirl, Accessory.CandyCane, Body: 0xF0F4F4),
        ["Pebblestone"] = new(0x8E8A84, 0xC9B99A, 0x7A9A5A, Pattern.Speckle, Accessory.Sprig, Body: 0xA8A49C),
        ["Snowdrift"] = new(0xEEF6FF, 0x9CC9F0, 0xE0343F, Pattern.Snow, Accessory.Earmuffs, Hair: 0xF8FCFF, Body: 0xE8F4FF),
        ["Firefly"] = new(0x3B2D5C, 0xD8FF5A, 0xFFE45A, Pattern.Dots, Accessory.Sparks, Body: 0x6A5A9A),
        ["Bubblegum"] = new(0xFF8AD8, 0x8AD8FF, 0xFFFFFF, Pattern.Dots, Accessory.Bubbles, Hair: 0xFF6FC8, Body: 0xFFA8E0),
        ["Thistle"] = new(0x8A5CC2, 0x5E9E4A, 0xD8B8F8, Pattern.Leaves, Accessory.Flower, Hair: 0xA878E0, Body: 0xB890E0),
        ["Midnight"] = new(0x1B1E3A, 0x5B3FA8, 0xC9D3F0, Pattern.Stars, Accessory.Domino, Hair: 0x2A2A5A, Body: 0x3A3A7A),
        ["Club Champion"] = new(0xD63A3A, 0xFFCC33, 0xFFFFFF, Pattern.Bands, Accessory.Medal),
        ["Club Captain"] = new(0x24407A, 0xFFCC33, 0xFFFFFF, Pattern.Stripes, Accessory.Sash),
        ["Club Legend"] = new(0x1F1F2E, 0xFFC93C, 0xE0343F, Pattern.Bands, Accessory.Wreath),
        ["Starlit"] = new(0x1E2A5A, 0xE8ECFF, 0xFFD34D, Pattern.Stars, Accessory.Halo, Hair: 0xF4F0FF, Body: 0x4A5AA8),
        ["Starfall"] = new(0x2A1F5C, 0xFFD34D, 0xFF8AD8, Pattern.Stars, Accessory.StarClip, Hair: 0xFFE08A, Body: 0x5A4AA8),
        ["Sunbeam"] = new(0xFFD23F, 0xFF8C2E, 0x6AC8FF, Pattern.Stripes, Accessory.Halo, Hair: 0xFFE06A, Body: 0xFFE07A),
        ["Gingerbread"] = new(0xA8642E, 0xFFFFFF, 0xE0343F, Pattern.Zigzag, Accessory.Bow, Body: 0xC07A3A),
        ["Cloudberry"] = new(0xFFB070, 0xFFF4E0, 0x5AAA4A, Pattern.Dots, Accessory.Sprig, Body: 0xFFC890),
        ["Lagoon"] = new(0x22C3C8, 0x1A5E9A, 0xFFE2A0, Pattern.Waves, Accessory.Flower, Hair: 0x3AD8D0, Body: 0x6AE0E0),
        ["Dune"] = new(0xD9B26F, 0xB5562F, 0x3AC8B8, Pattern.Zigzag, Accessory.Bandana, Body: 0xE0C080),
        ["Orchard"] = new(0xD8403A, 0x5DAA3C, 0xFFF0D0, Pattern.Checks, Accessory.Sprig, Body: 0xE87060),
        ["Marmalade"] = new(0xFF9A1F, 0xC65A00, 0xFFF0C8, Pattern.Dots, Accessory.Scarf, Hair: 0xFF8A1A, Body: 0xFFB04A),
        ["Nebula"] = new(0x3A1D6E, 0xE04FD0, 0x6AE8FF, Pattern.Stars, Accessory.Orbit, Hair: 0xE070F0, Body: 0x8A4AD8),
        ["Lantern Festival"] = new(0xC8282E, 0xF2C14E, 0x2A1A1A, Pattern.Diamonds, Accessory.Lantern),
        ["Paper Lantern"] = new(0xF5E6C4, 0xD9483B, 0x2A2A2A, Pattern.Bands, Accessory.Lantern, Body: 0xF8ECD0),
        ["Rustbucket"] = new(0xA0522D, 0x5F8A8B, 0xC8C8C8, Pattern.Speckle, Accessory.Goggles, Body: 0xB8683A),
        ["Quartz"] = new(0xF3C6D9, 0xFFFFFF, 0xB88AE8, Pattern.Facets, Accessory.Crystals, Hair: 0xF8D8E8, Body: 0xF8D8E8),
        ["Sherbet"] = new(0xFFB38A, 0xB6F0A0, 0xFF8AB8, Pattern.Stripes, Accessory.IceCream, Hair: 0xFFC8A0, Body: 0xFFC8A8),
        ["Velvet"] = new(0x7A1F3D, 0xD9A441, 0xF08AA8, Pattern.Diamonds, Accessory.Cape, Hair: 0x5A1A2E),
        ["Masquerade"] = new(0x4B1F6E, 0xE8B83A, 0x3AC8B8, Pattern.Diamonds, Accessory.Domino),
        ["Cinder"] = new(0x3A3434, 0xFF6A2A, 0xB8B0A8, Pattern.Cracks, Accessory.Sparks, Hair: 0x4A4444, Body: 0x5A5050),
        ["Lemonade"] = new(0xFFE85C, 0xFF9DB8, 0xFFFFFF, Pattern.Stripes, Accessory.Shades, Hair: 0xFFF07A, Body: 0xFFF08A),
        ["Mossy"] = new(0x6E8B3D, 0x6A4A2A, 0xC8F05A, Pattern.Speckle, Accessory.Mushroom, Hair: 0x7AA04A, Body: 0x8AAA5A),
        ["Birthday"] = new(0x4D8DF7, 0xFFD23A, 0xFF6AA8, Pattern.Confetti, Accessory.PartyHat, Body: 0x8AB0FF),
        ["Obsidian"] = new(0x22202A, 0xB36BFF, 0x6A6A7A, Pattern.Cracks, Accessory.Crystals, Hair: 0x2A2834, Body: 0x3A3844),
        ["Stormcaller"] = new(0x28326B, 0x5CF2FF, 0xFFFFFF, Pattern.Zigzag, Accessory.Sparks, Hair: 0xC8F8FF, Body: 0x4A5AA8),
        ["Whirlwind"] = new(0x3CC9B4, 0xFFFFFF, 0xD8FFF6, Pattern.Swirl, Accessory.Wind, Hair: 0xE0FFFA, Body: 0x8AE8D8),
        ["Twilight"] = new(0x3A2F7A, 0xFF9A5A, 0xFFC8E0, Pattern.Stars, Accessory.MoonPin, Hair: 0x6A5AC8, Body: 0x6A5AB8),
        ["Coral"] = new(0xFF7A6B, 0x1FA6A0, 0xFFF0E0, Pattern.Scales, Accessory.Flower, Hair: 0xFF9A8A, Body: 0xFF9A8A),
        ["Honeycomb"] = new(0xF2B01E, 0x5A3A12, 0xFFF0C0, Pattern.Hex, Accessory.BeeAntennae, Body: 0xF8C84A),
        ["Driftwood"] = new(0x9C8B74, 0x5A8FA8, 0xF4F0E8, Pattern.Waves, Accessory.Scarf, Body: 0xB8A890),
        ["Snowglobe"] = new(0xCDEBFF, 0xD63A3A, 0xFFFFFF, Pattern.Snow, Accessory.Globe, Body: 0xE0F4FF),
        ["Founders'"] = new(0x2D4FA0, 0xF2C14E, 0xFFFFFF, Pattern.Checks, Accessory.Wreath),
    };

    /// <summary>The costume a skin's name asks for; names without a known word get one made up from the name.</summary>
    public static SkinTheme For(string phrase)
    {
        var p = phrase.Trim();
        // Needed for a phrase that is nothing but a two-word key: "Club Champion" has no space
        // after it, so the prefix loop would miss it, and "Club" alone is not a key.
        if (ByWord.TryGetValue(p, out var t)) return t;
        // two-word costumes first ("Club Champion"), then the first word
        foreach (var (word, theme) in ByWord)
            if (p.StartsWith(word + " ", StringComparison.OrdinalIgnoreCase)) return theme;
        // Split returns at least one item, so an empty phrase gives an empty word here rather than
        // an index error.
        var first = p.Split(' ', 2)[0];
        if (ByWord.TryGetValue(first, out t)) return t;
        // The whole trimmed phrase is passed, not just its first word, so two names sharing an
        // unknown first word can get different costumes.
        return Invented(p);
    }

    /// <summary>
    /// Stricter than For: "Ember" is known, but "Ember Tovi" is not, although For finds the ember
    /// costume for both.
    /// </summary>
    public static bool IsKnown(string phrase) => ByWord.ContainsKey(phrase.Trim());

    private static SkinTheme Invented(string phrase)
    {
        var h = 17;
        // Computed by hand because string.GetHashCode differs between runs of the program. "A"
        // gives 17 * 31 + 65 = 592. Long phrases overflow, and unchecked lets the value wrap
        // instead of throwing. Letter case counts here, unlike in the table.
        foreach (var ch in phrase) h = unchecked(h * 31 + ch);
        // The draws below run in the order hue, pattern, accessory; changing that order can give
        // existing names another costume.
        var d = new Dice(h, 7);
        var hue = d.Range(0, 360);
        uint Rgb(float hh, float s, float l)
        {
            // The remainder brings offset hues back into the circle: 300 + 150 = 450 becomes 90.
            // Saturation and lightness are percentages.
            var c = SkiaSharp.SKColor.FromHsl(hh % 360, s, l);
            // Packs the channels in the layout the table uses, with no alpha: red 0x12, green 0x34
            // and blue 0x56 give 0x123456.
            return (uint)(c.Red << 16 | c.Green << 8 | c.Blue);
        }
        // Reordering or extending either list can change which entry a name gets.
        Pattern[] patterns = [Pattern.Stripes, Pattern.Dots, Pattern.Stars, Pattern.Zigzag, Pattern.Diamonds, Pattern.Checks];
        Accessory[] accessories = [Accessory.Scarf, Accessory.Bow, Accessory.StarClip, Accessory.Flower, Accessory.Bandana, Accessory.Medal];
        // Everything derives from one hue so the colours stay related: a hue of 200 gives an
        // outfit at 200, trim at 350 and accent at 240. Body repeats the outfit's hue, paler and
        // less saturated. Hair is not set and stays 0.
        return new SkinTheme(Rgb(hue, 65, 52), Rgb(hue + 150, 70, 70), Rgb(hue + 40, 80, 80), d.Pick(patterns), d.Pick(accessories), Body: Rgb(hue, 50, 70));
    }
}
