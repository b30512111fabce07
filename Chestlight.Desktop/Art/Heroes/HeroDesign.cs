namespace Chestlight.Desktop.Art.Heroes;

internal enum HeadShape { Round, Wide, Egg, Pear, Square, Drop, Lantern }

internal enum Ears { None, Pointy, Round, BigRound, Long, Fins, Antennae, Feelers, Horns, Stalks, FrogEyes }

internal enum Hair { None, Tuft, Spiky, Bob, Long, Bun, Curly, Mohawk, Pigtails, Windswept, Flame, Strands, Leafy, Crest, Quills, Aurora, Topknot, Cloud, Seedling }

internal enum Hat
{
    None, FlatCap, HardHat, Toque, Beret, SailorCap, Captain, Crown, Tiara, Witch, Fez, Aviator, Hood, Gnome,
    Beanie, Ranger, TopHat, Shako, Headband, SunCrown, NurseCap, StrawHat, Mushroom, Bubble, MinerLamp, Cap, Halo,
    FlowerCrown,
}

internal enum Eyes { Bean, Big, Sleepy, Happy, Glow, Narrow }

internal enum Mouth { Smile, Open, Grin, Cat, Smirk, Fangs, Small, Wide, Grump, None }

internal enum Nose { None, Dot, Button, Big, Snout, Beak }

[Flags]
internal enum Face
{
    None = 0,
    Freckles = 1 << 0,
    Blush = 1 << 1,
    Whiskers = 1 << 2,
    Moustache = 1 << 3,
    CurlyMoustache = 1 << 4,
    Beard = 1 << 5,
    Stubble = 1 << 6,
    Spectacles = 1 << 7,
    Monocle = 1 << 8,
    MaskBand = 1 << 9,
    Domino = 1 << 10,
    Tusks = 1 << 11,
    WalrusTusks = 1 << 12,
    Muzzle = 1 << 13,
    StarMark = 1 << 14,
    Stripes = 1 << 15,
    Spots = 1 << 16,
    Cracks = 1 << 17,
    Scales = 1 << 18,
    Lashes = 1 << 19,
    Brows = 1 << 20,
    CrossBrows = 1 << 21,
    Gap = 1 << 22,
    Paint = 1 << 23,
    MoonMark = 1 << 24,
}

internal enum Back { None, FoxTail, FiveTails, WolfTail, ThinTail, LizardTail, ImpTail, Shell, Castle, Snail, MothWings, Cape, WindKey, Balloon, Pack, Quills }

internal enum Build
{
    /// <summary>Tunic or jacket over two legs.</summary>
    Plain,
    /// <summary>Broad and round-bellied.</summary>
    Stout,
    /// <summary>Skirt flaring to the knees.</summary>
    Dress,
    /// <summary>A long robe to the ground, feet peeking out.</summary>
    Robe,
    /// <summary>Boxy and stiff: toys and machines.</summary>
    Boxy,
    /// <summary>Jelly: a soft dome body and stubby feet.</summary>
    Gel,
    /// <summary>Hovers: the body tapers into a wisp, no legs.</summary>
    Wisp,
}

[Flags]
internal enum Extra
{
    None = 0,
    Apron = 1 << 0,
    Scarf = 1 << 1,
    Goggles = 1 << 2,
    Pauldrons = 1 << 3,
    Armor = 1 << 4,
    Drum = 1 << 5,
    BeltLantern = 1 << 6,
    Ruff = 1 << 7,
    BowTie = 1 << 8,
    Springs = 1 << 9,
    Skates = 1 << 10,
    Necklace = 1 << 11,
    Overalls = 1 << 12,
    Sash = 1 << 13,
    Bare = 1 << 14,
}

internal enum Pattern { None, Stripes, Bands, Dots, Stars, Snow, Plaid, Zigzag, Leaves, Waves, Gears, Flames, Swirl, Speckle, Diamonds, Scales, Hex, Confetti, Cracks, Facets, Hearts, Checks, Splats }

/// <summary>
/// One hero's character sheet: the parts its silhouette and face are made of and its own colours. Everything
/// else (the prop, proportions, ornaments) comes from the hero's row.
/// </summary>
internal sealed class HeroDesign
{
    public HeadShape Head { get; init; }
    public Ears Ears { get; init; }
    public Hair Hair { get; init; }
    public Hat Hat { get; init; }
    public Eyes Eyes { get; init; }
    public Mouth Mouth { get; init; }
    public Nose Nose { get; init; }
    public Face Face { get; init; }
    public Back Back { get; init; }
    public Build Build { get; init; }
    public Extra Extra { get; init; }
    public Pattern Pattern { get; init; }
    /// <summary>Skin, fur, stone or jelly.</summary>
    public uint Skin { get; init; }
    public uint HairColor { get; init; } = 0x5A3A2A;
    public uint HatColor { get; init; } = 0x3A5AC8;
    public uint Outfit { get; init; } = 0x4A7AD8;
    public uint Trim { get; init; } = 0xF2C14E;
    public uint Iris { get; init; } = 0x3A6AD8;
    /// <summary>Muzzle, belly or inner ear; 0 picks a light version of the skin.</summary>
    public uint Patch { get; init; }
    /// <summary>Second colour of the back piece (tail tip, shell, wings); 0 picks from the palette.</summary>
    public uint BackColor { get; init; }
    /// <summary>Size of the whole figure (1 = standard).</summary>
    public float Scale { get; init; } = 1;
    /// <summary>Index into the class's prop shapes; -1 picks one from the hero id.</summary>
    public int Prop { get; init; } = -1;
    /// <summary>Skin is not a living tone, so skins may recolour it (jelly, stone, spirit).</summary>
    public bool Tintable { get; init; }
    public bool Glows { get; init; }
}
