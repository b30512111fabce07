/*
 * Turns one hero look into a layered cartoon figure. The constructor settles colours, proportions
 * and pose once, and the drawing methods then read those fields. Draw sets up the figure's scale,
 * has Assemble queue the parts in the toon from back to front, and then paints the toon in one go,
 * through a metal filter for statuettes. LayoutArms has to run before the other steps, because the
 * arms are built from the joints it stores. HeadBox and BustBox rest on the same layout and give
 * portrait code the area to crop.
 */
using Chestlight.Game;
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

/// <summary>
/// Draws one hero in one skin, standing, on a transparent 512 × 640 canvas (feet near the bottom). The sheet
/// gives the head, face and back piece; the class gives the prop; health widens the body, speed lengthens the
/// legs, damage and range size the prop; rarity adds trims, gems, an aura and sparkles; the skin's costume
/// recolours the clothes and adds its accessory; statuettes are the same figure cast in metal or jade.
/// </summary>
internal sealed partial class HeroFigure : IDisposable
{
    public const int Width = 512;
    public const int Height = 640;

    private readonly HeroLook look;
    private readonly HeroDesign d;
    private readonly HeroRow row;
    private readonly Toon toon = new();
    private Dice dice;

    // palette
    private readonly SKColor skin, patch, hair, hatColor, outfit, trim, accent, iris, backColor, pants, shoes, gem, apron;
    private readonly Pattern pattern;
    private readonly Accessory accessory;
    private readonly int rarity;

    // layout, in canvas units before the figure's own scale
    private const float Cx = 256, Ground = 606;
    private readonly float hipY, bodyTop, bodyBottom, bodyH, shoulderHalf, hipHalf, legLen, legW, armW;
    private readonly float headCx, headCy, headW, headH;
    /// <summary>
    /// 0 to 3 come from the dice, 4 is set when the costume brings an item to hold. It steers just
    /// the back arm.
    /// </summary>
    private readonly int pose;
    /// <summary>
    /// Filled by LayoutArms and stale or zero before it; Arm receives them as arguments.
    /// </summary>
    private SKPoint backShoulder, frontShoulder, backHand, frontHand, backElbow, frontElbow;
    /// <summary>
    /// Starts at the top of the bare head. The crop boxes take the higher of this and the ear tops,
    /// so its value at the time they are read decides how much hat they include.
    /// </summary>
    private float hatTop;

    public HeroFigure(HeroLook look)
    {
        this.look = look;
        d = look.Design;
        row = look.Row;
        // Held to 0–6 so that the grade tests below and the colour table see a known range.
        rarity = Math.Clamp(row.Rarity, 0, 6);
        // The dice are built from the hero's id and a fixed 1, so the skin has no say in the roll.
        dice = new Dice(row.Id, 1);
        var t = look.Theme;

        // In these colour fields a zero means "not set". The costume's body colour also needs a
        // tintable hero; otherwise the sheet's skin stays. Skin comes first because patch, back,
        // trousers and shoes may be derived from it.
        skin = ArtPaint.Hex(t != null && d.Tintable && t.Body != 0 ? t.Body : d.Skin);
        patch = d.Patch != 0 ? ArtPaint.Hex(d.Patch) : ArtPaint.Lighter(skin, 0.55f);
        hair = ArtPaint.Hex(t != null && t.Hair != 0 && d.Hair != Hair.None ? t.Hair : d.HairColor);
        outfit = ArtPaint.Hex(t?.Outfit ?? d.Outfit);
        // Measures the costume's outfit against the hero's own. Closer than 110 counts as the same
        // colour, and a substitute is sought in the order trim, accent, turned outfit.
        if (t != null && ArtPaint.Distance(outfit, ArtPaint.Hex(d.Outfit)) < 110)
        {
            // a costume in the hero's own colour would hardly show: wear its second colour instead
            var alt = ArtPaint.Hex(t.Trim);
            if (ArtPaint.Distance(alt, ArtPaint.Hex(d.Outfit)) < 110 || ArtPaint.Luma(alt) > 0.9f) alt = ArtPaint.Hex(t.Accent);
            // Last resort when the accent also clashes or is too pale (luma above 0.9). This
            // result is taken without a further test, so the chain ends here.
            if (ArtPaint.Distance(alt, ArtPaint.Hex(d.Outfit)) < 110 || ArtPaint.Luma(alt) > 0.9f) alt = ArtPaint.Turn(outfit, 150);
            outfit = alt;
        }
        trim = ArtPaint.Hex(t?.Trim ?? d.Trim);
        accent = ArtPaint.Hex(t?.Accent ?? d.Trim);
        iris = ArtPaint.Hex(d.Iris);
        backColor = d.BackColor != 0 ? ArtPaint.Hex(d.BackColor) : ArtPaint.Lighter(skin, 0.5f);
        // Capes, balloons and packs follow the costume's trim; wings, snails and shells follow its
        // accent. Other back pieces keep the colour chosen above.
        if (t != null && d.Back is Back.Cape or Back.Balloon or Back.Pack or Back.MothWings or Back.Snail or Back.Shell)
            backColor = ArtPaint.Hex(d.Back is Back.Cape or Back.Balloon or Back.Pack ? t.Trim : t.Accent);
        hatColor = ArtPaint.Hex(d.HatColor);
        // A trim of luma 0.8 or more is too pale for a hat, which then takes a darkened outfit
        // colour. That is the costume's own outfit, not the substitute that may have been picked
        // above.
        if (t != null && !KeepsHatColour(d.Hat)) hatColor = ArtPaint.Luma(ArtPaint.Hex(t.Trim)) < 0.8f ? ArtPaint.Hex(t.Trim) : ArtPaint.Shadowed(ArtPaint.Hex(t.Outfit), 0.2f);
        apron = ArtPaint.Lighter(trim, 0.15f);
        if (t != null && ArtPaint.Distance(trim, ArtPaint.Hex(d.Trim)) < 80)
        {
            // the costume's trim matches the hero's own: the apron takes the accent, or a light outfit colour
            apron = ArtPaint.Distance(accent, outfit) > 80 ? ArtPaint.Lighter(accent, 0.15f) : ArtPaint.Lighter(outfit, 0.5f);
        }
        pattern = t?.Pattern ?? d.Pattern;
        accessory = t?.Accessory ?? Accessory.None;
        // A bare figure has no clothes to colour, so its legs and feet are darker tones of the
        // skin.
        pants = d.Extra.HasFlag(Extra.Bare) ? ArtPaint.Shadowed(skin, 0.12f) : ArtPaint.Shadowed(outfit, 0.42f);
        shoes = d.Extra.HasFlag(Extra.Bare) ? ArtPaint.Shadowed(skin, 0.25f) : ArtPaint.Mix(ArtPaint.Shadowed(trim, 0.45f), new SKColor(0x4A, 0x30, 0x28), 0.4f);
        gem = RarityColor(rarity);

        // proportions from the stats
        var health = Math.Clamp(row.Health, 1, 5);
        var speed = Math.Clamp(row.Speed, 1, 5);
        // Health 1 gives a half-width of 69 and health 5 gives 105; a stout build adds 16 more.
        // The shoulders are a share of this, so the addition must come before them.
        hipHalf = 60 + health * 9;
        if (d.Build == Build.Stout) hipHalf += 16;
        // With health 3 the hips are 87, which makes the usual shoulder 73.1 and the boxy one
        // 83.5, nearly straight-sided.
        shoulderHalf = d.Build switch { Build.Boxy => hipHalf * 0.96f, Build.Stout => hipHalf * 0.8f, Build.Dress => hipHalf * 0.74f, _ => hipHalf * 0.84f };
        legLen = 42 + speed * 11;
        legW = 28 + health * 3 + (d.Build == Build.Stout ? 6 : 0);
        armW = 26 + health * 3 + (d.Build == Build.Stout ? 4 : 0);
        bodyH = 124 + health * 6;
        // The layout is stacked upwards from the ground, so longer legs lift the whole figure.
        // Speed 3 gives legs of 75 and hips at 606 - 20 - 75 = 511; with health 3 the body then
        // runs from 531 up to 389.
        hipY = Ground - 20 - legLen;
        // A wisp has no legs, so its hips sit at 510 whatever its speed. This must precede the
        // body lines, which are measured from hipY.
        if (d.Build == Build.Wisp) hipY = Ground - 96;
        bodyBottom = hipY + 20;
        bodyTop = bodyBottom - bodyH;

        // Sturdier heroes get a smaller head: 249.9 at health 1, 238 at 3 and 226.1 at 5. The
        // shapes below stretch this size in width and height.
        var size = 238f * (1 - (health - 3) * 0.025f);
        (headW, headH) = d.Head switch
        {
            HeadShape.Wide => (size * 1.1f, size * 0.86f),
            HeadShape.Egg => (size * 0.9f, size * 1.0f),
            HeadShape.Pear => (size * 1.02f, size * 0.9f),
            HeadShape.Square => (size * 0.98f, size * 0.86f),
            HeadShape.Drop => (size * 0.95f, size * 1.12f),
            HeadShape.Lantern => (size * 0.8f, size * 0.98f),
            _ => (size, size * 0.94f),
        };
        headCx = Cx;
        // The head reaches half its height below its centre, but the centre is just 0.36 above the
        // body's top, so head and body overlap by 0.14 of the head's height and no neck is needed.
        headCy = bodyTop - headH * 0.36f;
        // An item in the hand forces the pose that holds it out, and the dice are then not rolled.
        pose = HoldsItem(accessory) ? 4 : dice.Int(4);
        hatTop = headCy - headH / 2;
    }

    private static bool KeepsHatColour(Hat h) => h is Hat.None or Hat.Crown or Hat.Tiara or Hat.SunCrown or Hat.Halo or Hat.Bubble or Hat.Toque or Hat.NurseCap or Hat.Mushroom;

    private static bool HoldsItem(Accessory a) => a is Accessory.Lollipop or Accessory.CandyCane or Accessory.Lantern or Accessory.Globe or Accessory.IceCream;

    public static SKColor RarityColor(int rarity)
    {
        // Grade 6 and above has a fixed pink and does not reach the table, so the lookup below
        // uses indexes 0 to 5; negative grades fall to 0. The table holds parts of one, and the
        // cast to byte drops the fraction: 0.5 becomes 127.
        if (rarity >= 6) return new SKColor(0xFF, 0x7A, 0xE8);
        var c = Back_anima.RarityColors[Math.Clamp(rarity, 0, 6)];
        return new SKColor((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255));
    }

    private float HeadTop => headCy - headH / 2;

    /// <summary>Where the head sits with its ears and a little of its hat, for round badges (canvas units, after the figure's scale).</summary>
    public SKRect HeadBox
    {
        get
        {
            // Ears that stand up lift the top by 0.22 of the head's height; other ears leave it at
            // the head.
            var earTop = d.Ears is Ears.Pointy or Ears.Antennae or Ears.Feelers or Ears.Stalks or Ears.Horns ? HeadTop - headH * 0.22f : HeadTop;
            // The higher of ears and hat counts, but at most 0.3 of a head above the crown, so a
            // tall hat is cut off instead of shrinking the face.
            var top = Math.Max(Math.Min(earTop, hatTop), HeadTop - headH * 0.3f);
            var bottom = headCy + headH * 0.56f;
            // Half the side of a square. For a 238 × 223.7 head the width asks for 147.6 and the
            // bare height for 118.6, so width wins; with the tallest allowed hat the height asks
            // for 152.1. The square stands on the bottom edge and grows upwards.
            var side = Math.Max(headW * 0.62f, (bottom - top) / 2);
            return Scaled(new SKRect(headCx - side, bottom - side * 2, headCx + side, bottom));
        }
    }

    /// <summary>Head and shoulders in a square, for portrait tiles.</summary>
    public SKRect BustBox
    {
        get
        {
            // Same idea as in HeadBox, with more room for ears and, below, a margin of 8 and a cap
            // of 0.45 of a head.
            var earTop = d.Ears is Ears.Pointy or Ears.Antennae or Ears.Feelers or Ears.Stalks or Ears.Horns ? HeadTop - headH * 0.25f : HeadTop;
            var top = Math.Max(Math.Min(earTop, hatTop) - 8, HeadTop - headH * 0.45f);
            // Takes in the upper 42 percent of the body, which brings the shoulders into the tile.
            var bottom = bodyTop + bodyH * 0.42f;
            var side = Math.Max(headW * 0.78f, (bottom - top) / 2);
            return Scaled(new SKRect(headCx - side, bottom - side * 2, headCx + side, bottom));
        }
    }

    private SKRect Scaled(SKRect r)
    {
        // Repeats the transform of Draw for a rectangle: distances from the standing point are
        // multiplied, the point itself stays. At scale 0.5 a top of 206 becomes 606 - 400 × 0.5 =
        // 406. Change one and the crops miss the figure.
        var s = d.Scale;
        return new SKRect(Cx + (r.Left - Cx) * s, Ground + (r.Top - Ground) * s, Cx + (r.Right - Cx) * s, Ground + (r.Bottom - Ground) * s);
    }

    /// <summary>The hero's own colour (its outfit, or its body when it wears none), for tiles and badges.</summary>
    public SKColor Signature => d.Extra.HasFlag(Extra.Bare) ? skin : outfit;

    /// <summary>Draws the hero standing; a portrait leaves out the ground shadow, the aura and the sparkles.</summary>
    public void Draw(SKCanvas canvas, bool portrait = false)
    {
        var withGround = !portrait;
        canvas.Save();
        // Moves the standing point to the origin, scales, and moves it back, so small and large
        // heroes keep their feet on the same ground.
        canvas.Translate(Cx, Ground);
        canvas.Scale(d.Scale);
        canvas.Translate(-Cx, -Ground);

        var statue = look.Metal != Metal.None;
        if (withGround) GroundShadow(canvas);
        if (!statue && !portrait) Aura(canvas);
        // Called before Assemble so that the base lies behind the figure in the paint order.
        if (statue) Plinth();

        Assemble();

        // The statue is painted into a layer of its own, and the colour filter works on the
        // finished picture when that layer is restored. Gleam is drawn inside the layer and so
        // passes through the filter too. Filter and paint stay alive until the end of the block,
        // past the restore.
        if (statue)
        {
            using var filter = MetalFilter(look.Metal);
            using var layer = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(layer);
            toon.Paint(canvas);
            Gleam(canvas);
            canvas.Restore();
        }
        else
        {
            toon.Paint(canvas);
            if (!portrait) Sparkles(canvas);
        }
        canvas.Restore();
    }

    /// <summary>All parts, back to front.</summary>
    private void Assemble()
    {
        // Fixes the joints first; both Arm calls below depend on them. The rest of the order is
        // the stacking order, so moving a call changes what covers what.
        LayoutArms();
        BackPieces();
        HairBehind();
        HatBehind();
        // The back arm goes in before legs and torso, which hide its shoulder end.
        Arm(backShoulder, backElbow, backHand, behind: true);
        Legs();
        Torso();
        Costume();
        EarsBehind();
        HeadShapePart();
        DrawFace();
        EarsFront();
        HairFront();
        HatFront();
        HeadAccessory();
        HeldItem();
        Prop();
        // Between Prop and PropFront, so the hand closes over the prop while the prop's front
        // pieces still cover the hand.
        Arm(frontShoulder, frontElbow, frontHand, behind: false);
        PropFront();
        FloatingAccessory();
    }

    private void LayoutArms()
    {
        // Sets the shoulder joints a little inside the body's outline, so that the thick arm
        // strokes grow out of the torso without a gap.
        var sy = bodyTop + armW * 0.75f;
        backShoulder = new SKPoint(Cx - shoulderHalf + armW * 0.45f, sy);
        frontShoulder = new SKPoint(Cx + shoulderHalf - armW * 0.45f, sy);
        // The prop decides where the front hand goes; the pose has no part in it.
        frontHand = PropHand();
        // The midpoint of shoulder and hand, pushed 22 outwards and 14 down to bend the arm. A
        // shoulder at (300, 400) and a hand at (340, 440) give an elbow at (342, 434).
        frontElbow = new SKPoint((frontShoulder.X + frontHand.X) / 2 + 22, (frontShoulder.Y + frontHand.Y) / 2 + 14);
        switch (pose)
        {
            case 1: // waving
                backHand = new SKPoint(Cx - shoulderHalf - 88, bodyTop - 34);
                backElbow = new SKPoint(Cx - shoulderHalf - 56, bodyTop + 34);
                break;
            case 2: // hand on hip
                backHand = new SKPoint(Cx - hipHalf + 8, bodyTop + bodyH * 0.6f);
                backElbow = new SKPoint(Cx - hipHalf - 44, bodyTop + bodyH * 0.36f);
                break;
            case 3: // fist up
                backHand = new SKPoint(Cx - shoulderHalf - 52, bodyTop - 6);
                backElbow = new SKPoint(Cx - shoulderHalf - 58, bodyTop + 58);
                break;
            case 4: // holding a costume item out
                backHand = new SKPoint(Cx - hipHalf - 40, bodyTop + bodyH * 0.42f);
                backElbow = new SKPoint(Cx - hipHalf - 30, bodyTop + bodyH * 0.45f);
                break;
            // Pose 0 lands here.
            default: // relaxed
                backHand = new SKPoint(Cx - hipHalf - 22, bodyTop + bodyH * 0.74f);
                backElbow = new SKPoint(Cx - hipHalf - 22, bodyTop + bodyH * 0.4f);
                break;
        }
    }

    private SKColor Sleeve => d.Extra.HasFlag(Extra.Bare) ? skin : outfit;

    /// <summary>
    /// Queues sleeve, cuff, shoulder piece and hand, in that order, so the hand covers the end of
    /// the sleeve and part of the cuff. The arm behind uses slightly darker tones, which sets it
    /// back from the body.
    /// </summary>
    private void Arm(SKPoint shoulder, SKPoint elbow, SKPoint hand, bool behind)
    {
        var sleeve = behind ? ArtPaint.Shadowed(Sleeve, 0.12f) : Sleeve;
        toon.Add(ArtShapes.StrokeAlong(armW, shoulder, elbow, hand), sleeve);
        if (!d.Extra.HasFlag(Extra.Bare))
        {
            // cuff
            var dir = Normal(elbow, hand);
            // Steps back from the hand along the forearm by 0.55 of the arm's width. The hand's
            // radius is 0.62, so it overlaps the cuff and no sleeve shows between them. The cuff
            // itself is a short stroke, 5 units to either side of this point.
            var cuff = new SKPoint(hand.X - dir.X * armW * 0.55f, hand.Y - dir.Y * armW * 0.55f);
            toon.Add(ArtShapes.StrokeAlong(armW * 1.08f, new SKPoint(cuff.X - dir.X * 5, cuff.Y - dir.Y * 5), new SKPoint(cuff.X + dir.X * 5, cuff.Y + dir.Y * 5)), behind ? ArtPaint.Shadowed(trim, 0.12f) : trim, line: 4, outlined: false);
        }
        if (d.Extra.HasFlag(Extra.Pauldrons))
        {
            // Armour is tested first and takes a light outfit colour; bare figures without it take
            // a darker skin, and the rest plain grey.
            var stone = d.Extra.HasFlag(Extra.Armor) ? ArtPaint.Lighter(outfit, 0.2f) : d.Extra.HasFlag(Extra.Bare) ? ArtPaint.Shadowed(skin, 0.15f) : new SKColor(0xA8, 0xA4, 0xA0);
            toon.Add(ArtShapes.Blob(shoulder.X, shoulder.Y - 6, armW * 0.95f, armW * 0.72f, 2.4f, 0.15f), behind ? ArtPaint.Shadowed(stone, 0.12f) : stone);
        }
        // Boxy figures have hands that differ from their skin: darker when bare, near white when
        // dressed. Other builds show the skin.
        var handColor = d.Build == Build.Boxy && d.Extra.HasFlag(Extra.Bare) ? ArtPaint.Shadowed(skin, 0.2f) : skin;
        if (d.Build == Build.Boxy && !d.Extra.HasFlag(Extra.Bare)) handColor = new SKColor(0xF8, 0xF8, 0xF8);
        toon.Add(ArtShapes.Circle(hand.X, hand.Y, armW * 0.62f), behind ? ArtPaint.Shadowed(handColor, 0.1f) : handColor);
    }

    /// <summary>
    /// Gives the unit direction from a to b, not a perpendicular: a step of (3, 4) yields (0.6,
    /// 0.8). The lower bound on the length avoids a division by zero, so equal points yield (0, 0).
    /// </summary>
    private static SKPoint Normal(SKPoint a, SKPoint b)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var l = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
        return new SKPoint(dx / l, dy / l);
    }

    private void Legs()
    {
        // A wisp's body trails down towards the ground by itself, and a gel gets two flat feet in
        // place of legs.
        if (d.Build is Build.Wisp) return;
        if (d.Build is Build.Gel)
        {
            foreach (var side in new[] { -1, 1 })
                toon.Add(ArtShapes.Oval(Cx + side * hipHalf * 0.5f, Ground - 16, hipHalf * 0.42f, 18), ArtPaint.Shadowed(skin, 0.1f), Finish.Jelly);
            return;
        }
        var spread = hipHalf * 0.46f;
        // A robe reaches almost to the ground, so the legs are left out but the feet still peek
        // out below.
        var hidden = d.Build is Build.Robe;
        foreach (var side in new[] { -1, 1 })
        {
            var x = Cx + side * spread;
            if (!hidden)
                toon.Add(ArtShapes.StrokeAlong(legW, new SKPoint(x, hipY - 6), new SKPoint(x + side * 4, Ground - 22)), side < 0 ? ArtPaint.Shadowed(pants, 0.1f) : pants);
            Foot(x + side * 8, side);
        }
    }

    private void Foot(float x, int side)
    {
        // Half the shoe's width, tied to the leg's so that sturdy heroes stand on bigger feet.
        var w = legW * 0.92f + 6;
        if (d.Extra.HasFlag(Extra.Springs))
        {
            using var coil = new SKPath();
            // Four slanted strokes, 9 apart, climbing from the ground to 35 above it.
            for (var i = 0; i < 4; i++)
            {
                coil.MoveTo(x - 16, Ground - 4 - i * 9);
                coil.LineTo(x + 16, Ground - 8 - i * 9);
            }
            toon.Add(ArtShapes.StrokeOutline(coil, 6), new SKColor(0xB8, 0xC4, 0xD8), Finish.Flat, 0, outlined: true);
        }
        // Raises the shoe onto what is below it; springs win when both flags are set. A lift of 30
        // puts the sole at 28 above the ground, 7 below the top of the coil, so the two join.
        var lift = d.Extra.HasFlag(Extra.Springs) ? 30 : d.Extra.HasFlag(Extra.Skates) ? 14 : 0;
        if (d.Extra.HasFlag(Extra.Skates))
            toon.Add(ArtShapes.RoundRect(x - w, Ground - 10, x + w + 6, Ground - 3, 3), new SKColor(0xD8, 0xE8, 0xF8), Finish.Shaded, 3);
        var shoe = ArtShapes.Blob(x + side * 4, Ground - 15 - lift, w, 17, 2.4f, 0.12f);
        toon.Add(shoe, side < 0 ? ArtPaint.Shadowed(shoes, 0.1f) : shoes);
    }

    /// <summary>
    /// Builds a new path on each call, and the caller takes charge of it: Torso hands it to the
    /// toon, Belt disposes of it after cutting.
    /// </summary>
    private SKPath TorsoPath()
    {
        var mid = (bodyTop + bodyBottom) / 2;
        var half = bodyH / 2;
        var a = (shoulderHalf + hipHalf) / 2;
        // Chosen so that a × (1 + taper) is the hip and a × (1 - taper) the shoulder. Hips of 87
        // and shoulders of 73.1 give a = 80 and a taper of 0.087.
        var taper = (hipHalf - shoulderHalf) / (hipHalf + shoulderHalf);
        return d.Build switch
        {
            Build.Boxy => ArtShapes.Blob(Cx, mid, a, half, 5f, taper),
            Build.Stout => ArtShapes.Blob(Cx, mid + 4, a + 4, half + 4, 2.3f, taper * 1.2f),
            Build.Gel => ArtShapes.Blob(Cx, bodyBottom - bodyH * 0.5f, hipHalf * 1.08f, bodyH * 0.62f, 2.2f, 0.3f),
            Build.Wisp => WispPath(),
            _ => ArtShapes.Blob(Cx, mid, a, half, 2.7f, taper),
        };
    }

    /// <summary>
    /// Runs from the left shoulder over the top, down the right side to a tip 30 above the ground,
    /// and back in a rising sweep. The shape stops short of the ground, so the wisp floats.
    /// </summary>
    private SKPath WispPath()
    {
        var p = new SKPath();
        var top = bodyTop;
        p.MoveTo(Cx - shoulderHalf, top + 20);
        p.QuadTo(Cx - shoulderHalf, top - 6, Cx, top - 6);
        p.QuadTo(Cx + shoulderHalf, top - 6, Cx + shoulderHalf, top + 20);
        p.CubicTo(Cx + hipHalf * 1.05f, top + bodyH * 0.7f, Cx + hipHalf * 0.7f, Ground - 70, Cx + hipHalf * 0.95f, Ground - 30);
        p.CubicTo(Cx + hipHalf * 0.4f, Ground - 40, Cx + 10, Ground - 50, Cx - hipHalf * 0.2f, Ground - 60);
        p.CubicTo(Cx - hipHalf * 0.7f, Ground - 70, Cx - hipHalf * 1.05f, top + bodyH * 0.8f, Cx - shoulderHalf, top + 20);
        p.Close();
        return p;
    }

    private void Torso()
    {
        var bare = d.Extra.HasFlag(Extra.Bare);
        var body = bare ? skin : outfit;
        // Gel is tested before glow, so a glowing gel still gets the jelly finish.
        var finish = d.Build == Build.Gel ? Finish.Jelly : d.Glows ? Finish.Glow : Finish.Shaded;
        // Dresses and robes are made of a skirt, a top laid over it and a belt across the join.
        // They return early, without the drum and belly patch of the other builds.
        if (d.Build is Build.Dress or Build.Robe)
        {
            var waist = bodyTop + bodyH * 0.5f;
            // A robe ends 20 above the ground. A dress ends 0.45 of the way down the legs: with
            // hips at 511 and legs of 75, at 544.75.
            var hem = d.Build == Build.Robe ? Ground - 20 : hipY + legLen * 0.45f;
            var hemHalf = d.Build == Build.Robe ? hipHalf * 1.12f : hipHalf * 1.45f;
            var skirt = new SKPath();
            skirt.MoveTo(Cx - shoulderHalf * 0.95f, waist - 10);
            skirt.LineTo(Cx + shoulderHalf * 0.95f, waist - 10);
            skirt.QuadTo(Cx + hemHalf * 0.9f, (waist + hem) / 2, Cx + hemHalf, hem - 8);
            skirt.QuadTo(Cx + hemHalf * 0.5f, hem + 12, Cx, hem + 8);
            skirt.QuadTo(Cx - hemHalf * 0.5f, hem + 12, Cx - hemHalf, hem - 8);
            skirt.QuadTo(Cx - hemHalf * 0.9f, (waist + hem) / 2, Cx - shoulderHalf * 0.95f, waist - 10);
            skirt.Close();
            var sp = toon.Add(skirt, body, finish);
            sp.Overlay = PatternOverlay(skirt.Bounds, body);
            if (rarity >= 2) HemTrim(skirt, hem, hemHalf);
            // Its lower edge lies at waist + 14 while the skirt starts at waist - 10; the overlap
            // of 24 keeps the seam closed, and the belt hides it.
            var top = ArtShapes.Blob(Cx, (bodyTop + waist) / 2 + 4, shoulderHalf, (waist - bodyTop) / 2 + 10, 2.6f, 0.05f);
            var tp = toon.Add(top, body, finish);
            tp.Overlay = PatternOverlay(top.Bounds, body);
            Belt(waist - 6, shoulderHalf * 1.02f);
            return;
        }
        var path = TorsoPath();
        var part = toon.Add(path, body, finish);
        // Dressed and boxy bodies take the pattern in any case. Other bare bodies take it just
        // when a costume brings one, so the sheet's own pattern is not laid on plain skin.
        if (!bare || d.Build == Build.Boxy) part.Overlay = PatternOverlay(path.Bounds, body);
        else if (pattern != Pattern.None && look.Theme != null) part.Overlay = PatternOverlay(path.Bounds, body);
        // Goes in before the belt, which therefore lies on top of it.
        if (d.Extra.HasFlag(Extra.Drum)) Drum();
        if (!bare) Belt(hipY - 4, hipHalf);
        else if (d.Build != Build.Wisp && d.Build != Build.Gel) BellyPatch();
    }

    private void HemTrim(SKPath skirt, float hem, float hemHalf)
    {
        using var band = ArtShapes.RoundRect(Cx - hemHalf - 10, hem - 22, Cx + hemHalf + 10, hem + 20, 0);
        // Cutting the band out of the skirt makes the trim follow the curved hem and flared sides.
        // The skirt belongs to the toon by now, so it is read here and not disposed.
        var trimBand = ArtShapes.Intersect(skirt, band);
        toon.Add(trimBand, rarity >= 4 ? new SKColor(0xFF, 0xD0, 0x4A) : trim, Finish.Shaded, 3, outlined: false);
    }

    private void BellyPatch()
    {
        var mid = (bodyTop + bodyBottom) / 2 + 12;
        toon.Decal(ArtShapes.Oval(Cx + 4, mid, hipHalf * 0.55f, bodyH * 0.32f), ArtPaint.Lighter(skin, 0.45f).WithAlpha(200));
    }

    private void Drum()
    {
        var cy = (bodyTop + bodyBottom) / 2 + 14;
        var r = hipHalf * 0.62f;
        var drum = ArtShapes.Oval(Cx + 6, cy, r, r * 0.86f);
        var p = toon.Add(drum, new SKColor(0xF6, 0xE8, 0xC8), Finish.Shaded, 5, outlined: false);
        var cord = trim;
        // The lacing is a callback that runs when the part is painted. Seven pairs of crossing
        // lines, 0.3 of the radius apart, form a row of X shapes.
        p.Overlay = c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = cord };
            for (var i = -3; i <= 3; i++)
            {
                c.DrawLine(Cx + 6 + i * r * 0.3f, cy - r, Cx + 6 + (i + 1) * r * 0.3f, cy + r, paint);
                c.DrawLine(Cx + 6 + (i + 1) * r * 0.3f, cy - r, Cx + 6 + i * r * 0.3f, cy + r, paint);
            }
        };
    }

    private void Belt(float y, float half)
    {
        using var band = ArtShapes.RoundRect(Cx - half - 30, y - 11, Cx + half + 30, y + 11, 0);
        // The belt is cut to the body's outline, so the band is made 30 too wide on either side.
        // Dresses and robes have no single torso path and use a small blob as wide as the waist.
        using var torso = d.Build is Build.Dress or Build.Robe ? ArtShapes.Blob(Cx, y, half, 40, 2.6f) : TorsoPath();
        var belt = ArtShapes.Intersect(torso, band);
        toon.Add(belt, ArtPaint.Shadowed(trim, 0.35f), Finish.Shaded, 4, outlined: false);
        // buckle: the class sign, set with a rarity gem from the second grade up
        var bx = Cx + 4;
        var buckle = ArtShapes.RoundRect(bx - 17, y - 15, bx + 17, y + 15, 7);
        toon.Add(buckle, rarity >= 4 ? new SKColor(0xFF, 0xD0, 0x4A) : ArtPaint.Lighter(trim, 0.25f), Finish.Shaded, 4, outlined: false);
        // The gem and the class sign share the buckle's middle, so the sign shows just at grade 0.
        if (rarity >= 1)
            toon.Add(ArtShapes.PolygonThrough(new(bx, y - 9), new(bx + 8, y), new(bx, y + 9), new(bx - 8, y)), gem, Finish.Glow, 3, outlined: false);
        else
            ClassSign(bx, y, 11, ArtPaint.Shadowed(trim, 0.5f));
    }

    /// <summary>The class's small sign: shield, blade, target, card, heart, gear, bomb.</summary>
    private void ClassSign(float x, float y, float s, SKColor color)
    {
        // Class numbers outside 0 to 5 fall to the last circle, so an unknown class gets a sign
        // instead of an error.
        SKPath p = row.Class switch
        {
            0 => ArtShapes.RoundedPolygon(2, new(x - s, y - s), new(x + s, y - s), new(x + s, y), new(x, y + s), new(x - s, y)),
            1 => ArtShapes.PolygonThrough(new(x, y - s * 1.1f), new(x + s * 0.35f, y + s * 0.5f), new(x, y + s), new(x - s * 0.35f, y + s * 0.5f)),
            2 => ArtShapes.Circle(x, y, s * 0.8f),
            3 => ArtShapes.RoundRect(x - s * 0.6f, y - s * 0.9f, x + s * 0.6f, y + s * 0.9f, 3),
            4 => ArtShapes.SoftHeart(x, y, s * 1.8f),
            5 => ArtShapes.SharpGear(x, y, s, 6),
            _ => ArtShapes.Circle(x, y + 2, s * 0.8f),
        };
        toon.Decal(p, color);
    }

    /// <summary>
    /// The paths added to the toon are not disposed by the methods that made them, so the figure
    /// must be disposed once it has been drawn.
    /// </summary>
    public void Dispose() => toon.Dispose();
}
