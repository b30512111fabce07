namespace Chestlight.Desktop.Sound;

internal static class Pitch
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];

    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>The note of a scale degree (0 = tonic, may be negative or past 7) above a tonic.</summary>
    public static int Degree(int tonic, int[] scale, int degree)
    {
        var octave = (int)Math.Floor(degree / (double)scale.Length);
        var index = degree - octave * scale.Length;
        return tonic + octave * 12 + scale[index];
    }
}
