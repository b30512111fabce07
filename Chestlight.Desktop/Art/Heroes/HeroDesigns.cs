/*
 * Answers which parts and colours a hero is drawn with, for whatever id is asked. For is the way
 * in: it takes a hand-written entry when the id falls inside the Sheet array and otherwise has
 * Generated roll one with Dice. HeroCatalog.Look calls it with the same id it uses to index the
 * hero rows, so a position here and a position in the hero table must mean the same hero. The
 * array is filled once, when the class is initialised, and is only read afterwards; generated
 * designs are not stored, so each request for one builds it again.
 */
namespace Chestlight.Desktop.Art.Heroes;

/// <summary>
/// The roster's character sheets by hero id. Props by class: shields (round, heater, tower, log, ring),
/// blades (sword, sabre, axe, spear, boomerang, claws, trident), shooters (slingshot, bow, launcher, crossbow,
/// blaster), tricks (cards, mask, dice, wand), menders (heart staff, lantern staff, crook, flask, can),
/// tinkers (wrench, remote, mallet, magnet, box, strings), bombs (bomb, puff, dynamite, barrel, bucket,
/// boulder, flask). Ids past the sheet get a character put together from the id.
/// </summary>
internal static class HeroDesigns
{
    /// <summary>
    /// Human skin tones shared by the sheet and by the random palette in Generated, written as
    /// 24-bit hex with red first. Changing one recolours each hero that names it: Umber, for
    /// example, is the skin of entries 18, 23 and 46 and also one of the eight tones a generated
    /// hero can draw. To alter a single hero, put a literal in its entry instead. Being constants,
    /// they have their values before the static array below is built.
    /// </summary>
    private const uint Peach = 0xFFD3B4, Fair = 0xFFE4D2, Tan = 0xEDB07E, Bronze = 0xC57F52, Umber = 0x9A5A38;

    /// <summary>
    /// The position in the array is the hero id; the numbered remarks only help the reader and
    /// nothing checks them. Add new heroes at the end, because an insertion in the middle shifts
    /// each later hero onto its neighbour's design. A property left out keeps the HeroDesign
    /// default, so entry 0 has no Ears, a Plain build and Scale 1. Skin has no default other than
    /// 0, which is black, so each entry sets it. Each one also sets Prop, so the -1 that means
    /// picking by id is left to generated heroes. Face and Extra are flags and combine with |.
    /// </summary>
    private static readonly HeroDesign[] Sheet =
    [
        // 0 lamplighter
        new() { Head = HeadShape.Round, Hair = Hair.Tuft, HairColor = 0xF0822A, Hat = Hat.FlatCap, HatColor = 0x2E3F8A, Eyes = Eyes.Big, Iris = 0x2E8AE8, Mouth = Mouth.Grin, Face = Face.Freckles | Face.Blush, Skin = Peach, Outfit = 0x3A6AD8, Trim = 0xFFC43A, Extra = Extra.BeltLantern, Prop = 0 },
        // 1 quarry worker
        new() { Head = HeadShape.Square, Hat = Hat.HardHat, HatColor = 0xFFC21A, Eyes = Eyes.Bean, Mouth = Mouth.Smile, Face = Face.Moustache | Face.Stubble | Face.Brows, HairColor = 0x6A4228, Skin = Tan, Build = Build.Stout, Outfit = 0xE8742A, Trim = 0x55687A, Extra = Extra.Pauldrons | Extra.Overalls, Prop = 2 },
        // 2 fox scout
        new() { Head = HeadShape.Wide, Ears = Ears.Pointy, Hair = Hair.Tuft, HairColor = 0xFFF0DC, Eyes = Eyes.Big, Iris = 0x3AAA4A, Mouth = Mouth.Cat, Nose = Nose.Dot, Face = Face.Muzzle | Face.Blush, Skin = 0xF0883A, Patch = 0xFFF0DC, Back = Back.FoxTail, BackColor = 0xFFF4E6, Outfit = 0x4E9A4A, Trim = 0xC9A36A, Extra = Extra.Scarf, Prop = 3 },
        // 3 pastry chef
        new() { Head = HeadShape.Egg, Hair = Hair.Tuft, HairColor = 0x8A5030, Hat = Hat.Toque, HatColor = 0xFBF8F2, Eyes = Eyes.Happy, Mouth = Mouth.Open, Face = Face.CurlyMoustache | Face.Blush, Skin = Fair, Outfit = 0xF7F3EE, Trim = 0xF0608A, Extra = Extra.Scarf, Pattern = Pattern.None, Prop = 1 },
        // 4 pickpocket
        new() { Head = HeadShape.Round, Hat = Hat.Hood, HatColor = 0x6C5A9E, Eyes = Eyes.Bean, Mouth = Mouth.Smirk, Face = Face.MaskBand | Face.Blush, Skin = 0xF4E8EE, Outfit = 0x4B3F72, Trim = 0xF2EEE8, Back = Back.Pack, BackColor = 0xD8C49A, Scale = 0.86f, Prop = 0 },
        // 5 cloud herder
        new() { Head = HeadShape.Round, Hair = Hair.Cloud, HairColor = 0xEAF4FF, Eyes = Eyes.Sleepy, Mouth = Mouth.Smile, Face = Face.Blush | Face.Lashes, Skin = Peach, Build = Build.Dress, Outfit = 0x7CC3F2, Trim = 0xFFFFFF, Prop = 2 },
        // 6 troll bridge keeper
        new() { Head = HeadShape.Pear, Ears = Ears.Long, Hair = Hair.Tuft, HairColor = 0x5E7A3A, Eyes = Eyes.Bean, Mouth = Mouth.Grump, Nose = Nose.Big, Face = Face.CrossBrows | Face.Tusks, Skin = 0x9DB283, Build = Build.Stout, Outfit = 0x8A6A4A, Trim = 0xE8B83A, Pattern = Pattern.Hearts, Prop = 0 },
        // 7 jelly inventor
        new() { Head = HeadShape.Round, Eyes = Eyes.Big, Iris = 0x2A8A4A, Mouth = Mouth.Open, Face = Face.Blush, Skin = 0x8FE46A, Build = Build.Gel, Extra = Extra.Goggles | Extra.Bare, Outfit = 0x8FE46A, Trim = 0x9A6A3A, Tintable = true, Prop = 1 },
        // 8 wild-haired baker
        new() { Head = HeadShape.Round, Hair = Hair.Curly, HairColor = 0x4A2A1A, Eyes = Eyes.Bean, Mouth = Mouth.Grin, Face = Face.Blush | Face.Spots, Skin = Bronze, Outfit = 0xD9A25A, Trim = 0xF8F4EC, Extra = Extra.Apron, Prop = 4 },
        // 9 lighthouse keeper
        new() { Head = HeadShape.Egg, Hat = Hat.SailorCap, HatColor = 0x24407A, Eyes = Eyes.Bean, Mouth = Mouth.Smile, Face = Face.Beard | Face.Brows, HairColor = 0xF2F2F6, Skin = Fair, Outfit = 0xD9413A, Trim = 0xFFFFFF, Pattern = Pattern.Bands, Prop = 4 },
        // 10 paint artist
        new() { Head = HeadShape.Round, Hair = Hair.Bob, HairColor = 0x2A2230, Hat = Hat.Beret, HatColor = 0xD93A4A, Eyes = Eyes.Happy, Mouth = Mouth.Smile, Face = Face.Moustache | Face.Paint, Skin = Tan, Outfit = 0xF2E6C8, Trim = 0x3A7AE8, Pattern = Pattern.Splats, Prop = 4 },
        // 11 clockwork tinkerer
        new() { Head = HeadShape.Round, Hair = Hair.Bun, HairColor = 0x9A3A2A, Eyes = Eyes.Big, Iris = 0xC88A2A, Mouth = Mouth.Smile, Face = Face.Blush | Face.Lashes, Skin = Peach, Outfit = 0x2F7F8A, Trim = 0xD9A441, Extra = Extra.Goggles | Extra.Overalls, Pattern = Pattern.Gears, Prop = 0 },
        // 12 moth courier
        new() { Head = HeadShape.Round, Ears = Ears.Feelers, Hair = Hair.Bob, HairColor = 0x3A2A5A, Eyes = Eyes.Big, Iris = 0x1A1A2A, Mouth = Mouth.Small, Face = Face.Blush, Skin = 0xE4DAF6, Back = Back.MothWings, BackColor = 0xB8A0E0, Outfit = 0x2E2A52, Trim = 0xF2E6C8, Extra = Extra.Ruff, Prop = 1 },
        // 13 boar blacksmith
        new() { Head = HeadShape.Pear, Ears = Ears.Pointy, Hair = Hair.Mohawk, HairColor = 0x5A3A2A, Eyes = Eyes.Bean, Mouth = Mouth.Grin, Nose = Nose.Snout, Face = Face.Tusks | Face.Brows, Skin = 0xD08E7E, Build = Build.Stout, Outfit = 0x7A4A2A, Trim = 0x9A9AA8, Extra = Extra.Apron, Prop = 1 },
        // 14 pogo champion
        new() { Head = HeadShape.Round, Hair = Hair.Spiky, HairColor = 0x3A8AF2, Hat = Hat.Headband, HatColor = 0xE8343A, Eyes = Eyes.Big, Iris = 0x8A4AE0, Mouth = Mouth.Open, Face = Face.Blush, Skin = Peach, Outfit = 0xFFB02E, Trim = 0xE8343A, Extra = Extra.Springs, Prop = 3 },
        // 15 wolf pup
        new() { Head = HeadShape.Round, Ears = Ears.Pointy, Hair = Hair.Spiky, HairColor = 0x7A849A, Eyes = Eyes.Big, Iris = 0xF2B81A, Mouth = Mouth.Fangs, Nose = Nose.Dot, Face = Face.Muzzle, Skin = 0x9AA4BA, Patch = 0xEEF0F6, Back = Back.WolfTail, BackColor = 0xEEF0F6, Outfit = 0x5A4AA8, Trim = 0xFFD84A, Prop = 5 },
        // 16 balloonist
        new() { Head = HeadShape.Round, Hair = Hair.Tuft, HairColor = 0xD8642A, Hat = Hat.Aviator, HatColor = 0x8A5A3A, Eyes = Eyes.Bean, Mouth = Mouth.Smile, Face = Face.Freckles | Face.Blush, Skin = Tan, Outfit = 0x4A7AC8, Trim = 0xFFFFFF, Extra = Extra.Scarf, Back = Back.Balloon, BackColor = 0xE8443A, Prop = 2 },
        // 17 turtle medic
        new() { Head = HeadShape.Round, Hat = Hat.NurseCap, HatColor = 0xFFFFFF, Eyes = Eyes.Big, Iris = 0x3A8A3A, Mouth = Mouth.Open, Face = Face.Blush, Skin = 0x96D870, Back = Back.Shell, BackColor = 0x5E8E3A, Outfit = 0xF4F8FA, Trim = 0xF05A7A, Scale = 0.85f, Prop = 3 },
        // 18 drum-bellied giant
        new() { Head = HeadShape.Wide, Hair = Hair.Topknot, HairColor = 0x1E1A26, Eyes = Eyes.Bean, Mouth = Mouth.Grin, Face = Face.Beard | Face.Brows, Skin = Umber, Build = Build.Stout, Outfit = 0xC8423A, Trim = 0xF2C14E, Extra = Extra.Drum | Extra.Sash, Scale = 1.06f, Prop = 0 },
        // 19 kelp farmer
        new() { Head = HeadShape.Wide, Ears = Ears.Fins, Hair = Hair.Strands, HairColor = 0x3E8A3A, Hat = Hat.StrawHat, HatColor = 0xF0D080, Eyes = Eyes.Big, Iris = 0x1A6A8A, Mouth = Mouth.Smile, Face = Face.Blush, Skin = 0x86D6C6, Outfit = 0x5A7AB8, Trim = 0xE8D08A, Extra = Extra.Overalls, Prop = 0 },
        // 20 velvet thief
        new() { Head = HeadShape.Egg, Hair = Hair.Windswept, HairColor = 0x2A2238, Eyes = Eyes.Narrow, Iris = 0xA83AD8, Mouth = Mouth.Smirk, Face = Face.Domino, Skin = Fair, Back = Back.Cape, BackColor = 0x7A1E4A, Outfit = 0x2A2238, Trim = 0xE8B83A, Prop = 0 },
        // 21 bear ranger
        new() { Head = HeadShape.Wide, Ears = Ears.Round, Hat = Hat.Ranger, HatColor = 0x6A7A3A, Eyes = Eyes.Sleepy, Mouth = Mouth.Smile, Nose = Nose.Dot, Face = Face.Muzzle | Face.Blush, Skin = 0xA06E44, Patch = 0xECCCA4, Build = Build.Stout, Outfit = 0x5E8A4A, Trim = 0xC89A5A, Prop = 1 },
        // 22 soda brewer
        new() { Head = HeadShape.Round, Hair = Hair.Pigtails, HairColor = 0xFF7AB8, Eyes = Eyes.Big, Iris = 0x2AB8C8, Mouth = Mouth.Open, Face = Face.Freckles | Face.Lashes, Skin = Peach, Outfit = 0x4AC8E8, Trim = 0xFFFFFF, Extra = Extra.Goggles, Pattern = Pattern.Dots, Prop = 1 },
        // 23 quiet archer
        new() { Head = HeadShape.Egg, Ears = Ears.Long, Hair = Hair.Long, Hat = Hat.Hood, HatColor = 0x2E6A5A, HairColor = 0x2A3050, Eyes = Eyes.Narrow, Iris = 0x3AA8C8, Mouth = Mouth.Small, Face = Face.Lashes, Skin = Umber, Outfit = 0x3A8A7A, Trim = 0xC8E8F2, Back = Back.Pack, BackColor = 0x8A5A3A, Prop = 1 },
        // 24 mouse herbalist
        new() { Head = HeadShape.Round, Ears = Ears.BigRound, Hair = Hair.Seedling, HairColor = 0x5AB84A, Eyes = Eyes.Bean, Mouth = Mouth.Small, Nose = Nose.Dot, Face = Face.Whiskers | Face.Blush, Skin = 0xCEC2CE, Patch = 0xFFC8D8, Back = Back.ThinTail, Outfit = 0x8AB86A, Trim = 0xE8D8B8, Extra = Extra.Apron, Scale = 0.88f, Prop = 1 },
        // 25 cookie goblin
        new() { Head = HeadShape.Wide, Ears = Ears.Long, Eyes = Eyes.Big, Iris = 0xE8641A, Mouth = Mouth.Grin, Nose = Nose.Button, Face = Face.Gap | Face.Spots, Skin = 0x8ED45A, Outfit = 0x8A5A3A, Trim = 0xE8B86A, Pattern = Pattern.Dots, Prop = 0 },
        // 26 wind dancer
        new() { Head = HeadShape.Egg, Hair = Hair.Windswept, HairColor = 0x7AE8D8, Eyes = Eyes.Big, Iris = 0x1A9A9A, Mouth = Mouth.Smile, Face = Face.Lashes | Face.Blush, Skin = Tan, Outfit = 0x3AB8A8, Trim = 0xFFFFFF, Extra = Extra.Scarf, Pattern = Pattern.Swirl, Prop = 1 },
        // 27 lumberjack
        new() { Head = HeadShape.Round, Hat = Hat.Beanie, HatColor = 0xD83A3A, Eyes = Eyes.Happy, Mouth = Mouth.Open, Face = Face.Beard | Face.Blush, HairColor = 0xC8642A, Skin = Peach, Build = Build.Stout, Outfit = 0xC8343A, Trim = 0x3A2A2A, Pattern = Pattern.Plaid, Prop = 3 },
        // 28 hedgehog rogue
        new() { Head = HeadShape.Round, Ears = Ears.Round, Hair = Hair.Quills, HairColor = 0x6A4A2A, Eyes = Eyes.Big, Iris = 0x2A2A2A, Mouth = Mouth.Smirk, Nose = Nose.Dot, Face = Face.Muzzle, Skin = 0x8A5E3A, Patch = 0xF0D2A8, Back = Back.Quills, BackColor = 0x6A4A2A, Outfit = 0x4A6A9A, Trim = 0xE8C86A, Prop = 0 },
        // 29 amber spirit
        new() { Head = HeadShape.Drop, Hair = Hair.Flame, HairColor = 0xFFD86A, Eyes = Eyes.Glow, Mouth = Mouth.Small, Skin = 0xFFB03A, Build = Build.Wisp, Extra = Extra.Bare, Outfit = 0xFFB03A, Trim = 0xFFE8A0, Tintable = true, Glows = true, Prop = 1 },
        // 30 firecracker imp
        new() { Head = HeadShape.Round, Ears = Ears.Horns, Hair = Hair.Flame, HairColor = 0xFFB02A, Eyes = Eyes.Big, Iris = 0xF2C81A, Mouth = Mouth.Fangs, Face = Face.Blush, Skin = 0xF0604A, Back = Back.ImpTail, Outfit = 0x3A2A4A, Trim = 0xFFC83A, Pattern = Pattern.Stars, Scale = 0.9f, Prop = 2 },
        // 31 duchess of darts
        new() { Head = HeadShape.Egg, Hair = Hair.Curly, HairColor = 0xF2C86A, Hat = Hat.Tiara, HatColor = 0xE8E0F8, Eyes = Eyes.Big, Iris = 0x8A4AD8, Mouth = Mouth.Smile, Face = Face.Lashes | Face.Blush, Skin = Fair, Build = Build.Dress, Outfit = 0xB83A7A, Trim = 0xF8D8E8, Extra = Extra.Necklace, Prop = 3 },
        // 32 mud golem
        new() { Head = HeadShape.Pear, Hair = Hair.Seedling, HairColor = 0x6AB83A, Eyes = Eyes.Bean, Mouth = Mouth.Wide, Face = Face.Spots, Skin = 0x9A7050, Build = Build.Stout, Outfit = 0x9A7050, Trim = 0x6A9A3A, Extra = Extra.Bare, Tintable = true, Prop = 0 },
        // 33 wind-up soldier
        new() { Head = HeadShape.Square, Hat = Hat.Shako, HatColor = 0xD83A3A, Eyes = Eyes.Bean, Mouth = Mouth.Small, Face = Face.Moustache | Face.Blush, HairColor = 0x3A2A1A, Skin = 0xF6D6B8, Build = Build.Boxy, Outfit = 0x3A5AC8, Trim = 0xF2C14E, Back = Back.WindKey, Prop = 2 },
        // 34 sun knight
        new() { Head = HeadShape.Round, Hair = Hair.Bob, HairColor = 0xF2B83A, Hat = Hat.SunCrown, HatColor = 0xFFC83A, Eyes = Eyes.Big, Iris = 0xE87A1A, Mouth = Mouth.Grin, Face = Face.Brows, Skin = Tan, Outfit = 0xC8D0E0, Trim = 0xF2B83A, Extra = Extra.Armor, Back = Back.Cape, BackColor = 0xF07A2A, Prop = 0 },
        // 35 snail monk
        new() { Head = HeadShape.Round, Ears = Ears.Stalks, Eyes = Eyes.Sleepy, Mouth = Mouth.Smile, Face = Face.Blush, Skin = 0xA8E4C0, Build = Build.Robe, Back = Back.Snail, BackColor = 0xE8A86A, Outfit = 0x9A7A5A, Trim = 0xE8D8A8, Prop = 0 },
        // 36 cricket acrobat
        new() { Head = HeadShape.Egg, Ears = Ears.Antennae, Eyes = Eyes.Big, Iris = 0x1A2A1A, Mouth = Mouth.Grin, Face = Face.Blush, Skin = 0x8ADA4A, Outfit = 0xF2643A, Trim = 0xFFE04A, Pattern = Pattern.Zigzag, Scale = 0.92f, Prop = 2 },
        // 37 walrus captain
        new() { Head = HeadShape.Pear, Hat = Hat.Captain, HatColor = 0x1E2E5A, Eyes = Eyes.Bean, Mouth = Mouth.None, Nose = Nose.Dot, Face = Face.WalrusTusks | Face.Whiskers | Face.Brows, Skin = 0xB0886E, Patch = 0xD8B49A, Build = Build.Stout, Outfit = 0x2A3A6A, Trim = 0xF2C14E, Prop = 4 },
        // 38 slingshot kid
        new() { Head = HeadShape.Round, Hair = Hair.Spiky, HairColor = 0x2A1A12, Hat = Hat.Cap, HatColor = 0x3AAA4A, Eyes = Eyes.Happy, Mouth = Mouth.Grin, Face = Face.Freckles | Face.Gap, Skin = Bronze, Outfit = 0xF2C83A, Trim = 0x3A7AE8, Scale = 0.9f, Prop = 0 },
        // 39 magnet scientist
        new() { Head = HeadShape.Egg, Hair = Hair.Curly, HairColor = 0xF2F2FF, Eyes = Eyes.Big, Iris = 0x3A6AD8, Mouth = Mouth.Grin, Face = Face.Spectacles | Face.Brows, Skin = Fair, Outfit = 0xF2F6FA, Trim = 0xD83A4A, Extra = Extra.Goggles, Prop = 3 },
        // 40 yeti skater
        new() { Head = HeadShape.Pear, Ears = Ears.Horns, Hair = Hair.Cloud, HairColor = 0xF4F8FF, Eyes = Eyes.Bean, Mouth = Mouth.Fangs, Face = Face.Muzzle | Face.Blush, Skin = 0xF4F8FF, Patch = 0x8AB8F2, Build = Build.Stout, Extra = Extra.Skates | Extra.Scarf | Extra.Bare, Outfit = 0xF4F8FF, Trim = 0x3AA8F2, Prop = 1 },
        // 41 clover queen
        new() { Head = HeadShape.Egg, Hair = Hair.Long, HairColor = 0x4AB85A, Hat = Hat.Crown, HatColor = 0xFFD04A, Eyes = Eyes.Big, Iris = 0x2A9A4A, Mouth = Mouth.Smile, Face = Face.Lashes | Face.Blush, Skin = Peach, Build = Build.Dress, Outfit = 0x3A9A4A, Trim = 0xFFD04A, Extra = Extra.Necklace, Pattern = Pattern.Leaves, Prop = 0 },
        // 42 bearded brewer
        new() { Head = HeadShape.Wide, Eyes = Eyes.Happy, Mouth = Mouth.Open, Nose = Nose.Big, Face = Face.Beard | Face.Blush, HairColor = 0x7A4A2A, Skin = Tan, Build = Build.Stout, Outfit = 0xC8823A, Trim = 0x6A4A2A, Extra = Extra.Apron, Prop = 3 },
        // 43 five-tailed fox
        new() { Head = HeadShape.Round, Ears = Ears.Pointy, Hair = Hair.Tuft, HairColor = 0xE0C8FF, Eyes = Eyes.Narrow, Iris = 0xD83AB8, Mouth = Mouth.Cat, Nose = Nose.Dot, Face = Face.Muzzle | Face.StarMark, Skin = 0xF4ECFF, Patch = 0xFFFFFF, Back = Back.FiveTails, BackColor = 0xB88AF2, Outfit = 0x7A4AC8, Trim = 0xF2C14E, Prop = 1 },
        // 44 moss hermit
        new() { Head = HeadShape.Egg, Hat = Hat.Mushroom, HatColor = 0xE0443A, Eyes = Eyes.Sleepy, Mouth = Mouth.None, Nose = Nose.Big, Face = Face.Beard | Face.Blush, HairColor = 0x6A9A4A, Skin = 0xEEC8A8, Build = Build.Robe, Outfit = 0x8A6A4A, Trim = 0x6A9A4A, Prop = 2 },
        // 45 toymaker
        new() { Head = HeadShape.Round, Hat = Hat.Fez, HatColor = 0xD8343A, Eyes = Eyes.Bean, Mouth = Mouth.Smile, Face = Face.Spectacles | Face.CurlyMoustache | Face.Blush, HairColor = 0x8A8A9A, Skin = Fair, Outfit = 0x3A8A5A, Trim = 0xE8C83A, Extra = Extra.BowTie, Prop = 4 },
        // 46 ore miner
        new() { Head = HeadShape.Round, Hat = Hat.MinerLamp, HatColor = 0x6A6A7A, Eyes = Eyes.Bean, Mouth = Mouth.Grin, Face = Face.Brows | Face.Stubble, HairColor = 0x2A1A12, Skin = Umber, Build = Build.Stout, Outfit = 0xC07A3A, Trim = 0x5AE0E8, Extra = Extra.Armor | Extra.Pauldrons, Pattern = Pattern.Facets, Prop = 1 },
        // 47 starlit monarch
        new() { Head = HeadShape.Egg, Hair = Hair.Long, HairColor = 0xD6E4FF, Hat = Hat.Crown, HatColor = 0xFFD04A, Eyes = Eyes.Big, Iris = 0xF2B81A, Mouth = Mouth.Smile, Face = Face.StarMark | Face.Lashes, Skin = 0xECE4FF, Back = Back.Cape, BackColor = 0x22226A, Outfit = 0x3A3AA8, Trim = 0xFFD04A, Pattern = Pattern.Stars, Prop = 0 },
        // 48 raven witch
        new() { Head = HeadShape.Egg, Hair = Hair.Long, HairColor = 0x2A1A3A, Hat = Hat.Witch, HatColor = 0x2A1E3E, Eyes = Eyes.Narrow, Iris = 0xF2B81A, Mouth = Mouth.Smirk, Face = Face.Lashes, Skin = 0xF4E2EA, Build = Build.Dress, Outfit = 0x3A2A5A, Trim = 0xB8A0E8, Extra = Extra.Necklace, Prop = 3 },
        // 49 sleepy gnome
        new() { Head = HeadShape.Round, Hat = Hat.Gnome, HatColor = 0x4A6AD8, Eyes = Eyes.Sleepy, Mouth = Mouth.None, Nose = Nose.Big, Face = Face.Beard | Face.Blush, HairColor = 0xF8F8FF, Skin = Peach, Build = Build.Robe, Outfit = 0x8A5AC8, Trim = 0xF2C14E, Pattern = Pattern.Stars, Scale = 0.88f, Prop = 1 },
        // 50 comet hunter
        new() { Head = HeadShape.Round, Hair = Hair.Spiky, HairColor = 0xF4F4FF, Hat = Hat.Bubble, HatColor = 0xCFEFFF, Eyes = Eyes.Big, Iris = 0x3A8AF2, Mouth = Mouth.Grin, Face = Face.Blush, Skin = Tan, Outfit = 0xF2F2F8, Trim = 0xF07A2A, Back = Back.Pack, BackColor = 0xB8C0D0, Prop = 4 },
        // 51 cobblestone goblin
        new() { Head = HeadShape.Square, Ears = Ears.Long, Eyes = Eyes.Big, Iris = 0x3ADAB8, Mouth = Mouth.Grin, Nose = Nose.Button, Face = Face.Cracks | Face.Gap, Skin = 0xAEA89C, Outfit = 0x6A5A8A, Trim = 0xE8B83A, Tintable = true, Prop = 5 },
        // 52 ocean empress
        new() { Head = HeadShape.Egg, Ears = Ears.Fins, Hair = Hair.Long, HairColor = 0x3AC8D8, Hat = Hat.Tiara, HatColor = 0xFFF0F8, Eyes = Eyes.Big, Iris = 0x1A8AA8, Mouth = Mouth.Smile, Face = Face.Scales | Face.Lashes, Skin = 0xC6ECF4, Build = Build.Dress, Outfit = 0x2A7AC8, Trim = 0xF8F0FF, Pattern = Pattern.Waves, Prop = 6 },
        // 53 lantern automaton
        new() { Head = HeadShape.Lantern, Eyes = Eyes.Glow, Mouth = Mouth.None, Skin = 0xC8A04A, Build = Build.Boxy, Outfit = 0x6A7A8A, Trim = 0xD8B04A, Extra = Extra.Bare, Tintable = true, Prop = 1 },
        // 54 puddle frog
        new() { Head = HeadShape.Wide, Ears = Ears.FrogEyes, Eyes = Eyes.Big, Iris = 0x2A2A1A, Mouth = Mouth.Wide, Face = Face.Blush | Face.Spots, Skin = 0x7AD04A, Patch = 0xE8F4A0, Outfit = 0xF2D84A, Trim = 0x3A8AD8, Prop = 4 },
        // 55 masked blackbird
        new() { Head = HeadShape.Round, Hair = Hair.Crest, HairColor = 0x2A2A4A, Eyes = Eyes.Big, Iris = 0xE8343A, Mouth = Mouth.None, Nose = Nose.Beak, Face = Face.Domino, Skin = 0x3E3E5E, Back = Back.Cape, BackColor = 0x8A2A3A, Outfit = 0x2A2A3E, Trim = 0xE8B83A, Prop = 2 },
        // 56 castle tortoise
        new() { Head = HeadShape.Round, Eyes = Eyes.Bean, Mouth = Mouth.Smile, Face = Face.Brows | Face.Blush, Skin = 0x9AB86A, Build = Build.Stout, Back = Back.Castle, BackColor = 0xB8B0A0, Extra = Extra.Bare, Outfit = 0x9AB86A, Trim = 0x8A6A4A, Prop = 2 },
        // 57 lightning lizard
        new() { Head = HeadShape.Egg, Hair = Hair.Crest, HairColor = 0x3A6AD8, Eyes = Eyes.Big, Iris = 0x3A4AD8, Mouth = Mouth.Grin, Face = Face.Stripes, Skin = 0xF2D83A, Back = Back.LizardTail, Outfit = 0x3A4AA8, Trim = 0x5AF2F2, Pattern = Pattern.Zigzag, Prop = 3 },
        // 58 forest dryad
        new() { Head = HeadShape.Egg, Hair = Hair.Leafy, HairColor = 0x5AB84A, Hat = Hat.FlowerCrown, HatColor = 0xFF8AB8, Eyes = Eyes.Big, Iris = 0x7A4A2A, Mouth = Mouth.Smile, Face = Face.Lashes | Face.Freckles, Skin = 0xD6B486, Build = Build.Dress, Outfit = 0x4AA84A, Trim = 0xFFE06A, Pattern = Pattern.Leaves, Prop = 2 },
        // 59 bog giant
        new() { Head = HeadShape.Pear, Hair = Hair.Seedling, HairColor = 0x8AC83A, Eyes = Eyes.Bean, Mouth = Mouth.Grin, Nose = Nose.Big, Face = Face.Spots | Face.Brows, Skin = 0x6E9050, Build = Build.Stout, Outfit = 0x5A4A3A, Trim = 0x9AC84A, Extra = Extra.Overalls, Tintable = true, Scale = 1.08f, Prop = 5 },
        // 60 northern lights healer
        new() { Head = HeadShape.Egg, Hair = Hair.Aurora, HairColor = 0x6AF2C8, Hat = Hat.Halo, HatColor = 0xFFF4B0, Eyes = Eyes.Glow, Mouth = Mouth.Smile, Face = Face.StarMark, Skin = 0xEAF4FF, Build = Build.Robe, Outfit = 0xE0F8F2, Trim = 0xB88AF2, Pattern = Pattern.Stars, Glows = true, Prop = 1 },
        // 61 showman
        new() { Head = HeadShape.Egg, Hat = Hat.TopHat, HatColor = 0x22222E, Eyes = Eyes.Narrow, Iris = 0x3A3A8A, Mouth = Mouth.Grin, Face = Face.CurlyMoustache | Face.Brows, HairColor = 0x2A1A1A, Skin = Fair, Outfit = 0xC8343A, Trim = 0xF2C14E, Extra = Extra.BowTie, Pattern = Pattern.Diamonds, Prop = 5 },
        // 62 crystal archer
        new() { Head = HeadShape.Egg, Ears = Ears.Long, Hair = Hair.Long, HairColor = 0xC8A8F8, Hat = Hat.Tiara, HatColor = 0xB8F0FF, Eyes = Eyes.Big, Iris = 0x8A5AE8, Mouth = Mouth.Smile, Face = Face.Lashes, Skin = 0xF4EAFF, Build = Build.Dress, Outfit = 0x6A8AE8, Trim = 0xE0F8FF, Pattern = Pattern.Facets, Prop = 1 },
        // 63 lantern ghost
        new() { Head = HeadShape.Drop, Eyes = Eyes.Glow, Mouth = Mouth.Small, Face = Face.Blush, Skin = 0xE6F0FF, Build = Build.Wisp, Extra = Extra.Bare, Outfit = 0xE6F0FF, Trim = 0xFFC84A, Tintable = true, Glows = true, Prop = 1 },
        // 64 moonstone king
        new() { Head = HeadShape.Square, Hat = Hat.Crown, HatColor = 0xE8E8FF, Eyes = Eyes.Glow, Mouth = Mouth.Small, Face = Face.Cracks | Face.MoonMark, Skin = 0xB8C0E2, Build = Build.Stout, Extra = Extra.Bare | Extra.Pauldrons, Outfit = 0xB8C0E2, Trim = 0x5A4AB8, Tintable = true, Back = Back.Cape, BackColor = 0x3A3A8A, Prop = 1 },
        // 65 prism sorceress
        new() { Head = HeadShape.Egg, Hair = Hair.Aurora, HairColor = 0xFF6AB8, Hat = Hat.Tiara, HatColor = 0xF0FAFF, Eyes = Eyes.Big, Iris = 0xD83AD8, Mouth = Mouth.Grin, Face = Face.Lashes | Face.Blush, Skin = Fair, Build = Build.Dress, Outfit = 0xF4F2FF, Trim = 0x8A5AE8, Pattern = Pattern.Facets, Prop = 6 },
    ];

    /// <summary>
    /// Both ends are tested, so a negative id is as acceptable as one past the end and neither
    /// throws. With the 66 entries above, id 65 returns the last one, while 66 and -1 go to
    /// Generated. A listed hero gives the same shared instance on each call, which works because
    /// the properties of HeroDesign can be set only during initialisation. An unlisted hero gives a
    /// new object each time, so compare such designs by their values and not by reference.
    /// Appending an entry moves the boundary by itself and replaces the generated look of that id.
    /// </summary>
    public static HeroDesign For(int id) => id >= 0 && id < Sheet.Length ? Sheet[id] : Generated(id);

    /// <summary>
    /// The number of hand-written designs, 66 here, and not the number of heroes: HeroCatalog.Count
    /// gives the rows in the table and may differ. It is also the first non-negative id that For
    /// hands to Generated, so it is no upper limit on the ids For accepts.
    /// </summary>
    public static int Count => Sheet.Length;

    /// <summary>A character put together from the id for heroes the sheet does not list.</summary>
    private static HeroDesign Generated(int id)
    {
        // The id and the constant 91 are the only inputs to the roll, with no clock or shared
        // state passed in from here, so the look of an unlisted hero is tied to its id. Changing
        // 91 would reroll the generated heroes and leave the listed ones alone. The Dice is local
        // to the call, so asking for one hero does not advance the draws of another.
        var d = new Dice(id, 91);
        // Eight skins to draw from: the five shared human tones, then three that also appear in
        // the sheet, namely the green of entry 25, the grey of entry 15 and the orange of entry 2.
        // Ears are drawn separately from the skin, so a human tone can come with pointed ears and
        // the green with none. Tintable is left false for whichever is drawn, so these skins count
        // as living tones that costumes may not recolour. Adding, removing or reordering colours
        // can change what existing ids look like.
        uint[] skins = [Peach, Fair, Tan, Bronze, Umber, 0x8ED45A, 0x9AA4BA, 0xF0883A];
        // One palette serves hair, hat and outfit, each with its own draw, so two or all three of
        // them can come out the same colour. That is also why a generated hero may have blue or
        // green hair. Trim is left out of the draw and stays one fixed gold, the same value as the
        // HeroDesign default, which is not among these seven colours.
        uint[] cloth = [0x3A6AD8, 0xD8343A, 0x3AAA4A, 0xF2B02E, 0x8A4AD8, 0x2AB8C8, 0xF0608A];
        // The initialisers run from top to bottom and share one Dice, so their order is part of
        // the result: moving, adding or removing a draw can alter the generated heroes. The hat
        // takes a second draw only when the first is not 0, making 11 or 12 calls in all. The
        // casts depend on enum order. With Int(n) giving 0 to n - 1, Head stops at Square, Ears at
        // Fins, Eyes at Happy and Mouth at Fangs; the added 1 skips None, so Hair runs from Tuft
        // to Windswept and Hat from FlatCap to TopHat. Properties not set keep their defaults.
        return new HeroDesign
        {
            Head = (HeadShape)d.Int(5),
            Ears = (Ears)d.Int(6),
            Hair = (Hair)(1 + d.Int(9)),
            Hat = d.Int(2) == 0 ? Hat.None : (Hat)(1 + d.Int(16)),
            Eyes = (Eyes)d.Int(4),
            Mouth = (Mouth)d.Int(6),
            Skin = d.Pick(skins),
            HairColor = d.Pick(cloth),
            HatColor = d.Pick(cloth),
            Outfit = d.Pick(cloth),
            Trim = 0xF2C14E,
            Face = d.Int(2) == 0 ? Face.Blush : Face.Freckles,
        };
    }
}
