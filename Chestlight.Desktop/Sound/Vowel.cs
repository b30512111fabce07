/*
 * Holds the resonance frequencies and relative levels that Voice feeds to its filters, with Lerp
 * supplying the vowels in between.
 */
namespace Chestlight.Desktop.Sound;

/// <summary>Three resonances of the voice that make a vowel recognisable.</summary>
internal readonly record struct Vowel(double F1, double F2, double F3, double G2, double G3)
{
    public static readonly Vowel A = new(800, 1150, 2900, 0.5, 0.25);
    public static readonly Vowel E = new(550, 1770, 2490, 0.4, 0.2);
    public static readonly Vowel I = new(300, 2300, 3000, 0.3, 0.2);
    public static readonly Vowel O = new(450, 800, 2830, 0.6, 0.1);
    public static readonly Vowel U = new(325, 700, 2530, 0.4, 0.08);

    /// <summary>
    /// Blends all five values linearly without clamping x, so callers keep it within 0 to 1.
    /// Halfway from A to I, F1 is 550.
    /// </summary>
    public static Vowel Lerp(Vowel a, Vowel b, double x) => new(
        a.F1 + (b.F1 - a.F1) * x,
        a.F2 + (b.F2 - a.F2) * x,
        a.F3 + (b.F3 - a.F3) * x,
        a.G2 + (b.G2 - a.G2) * x,
        a.G3 + (b.G3 - a.G3) * x);
}
