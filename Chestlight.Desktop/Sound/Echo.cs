namespace Chestlight.Desktop.Sound;

/// <summary>
/// Feedback delay with a darkening low pass in the loop; in stereo the repeats can bounce between the
/// sides. A circular source is run twice so the repeats at the loop start come from the loop's end.
/// </summary>
internal sealed class Echo(double delaySeconds, double feedback, double wet, double dampHz = 4000, bool pingPong = false)
{
    public void Render(Mix source, Mix target)
    {
        var delay = Math.Max(1, Mix.FramesOf(delaySeconds));
        var channels = source.Channels;
        var lines = new float[channels][];
        var damp = new OnePole[channels];
        for (var c = 0; c < channels; c++)
        {
            lines[c] = new float[delay];
            damp[c] = new OnePole(dampHz, Mix.Rate);
        }
        var bounce = pingPong && channels == 2;
        var passes = source.Circular ? 2 : 1;
        var at = 0;
        var reads = new float[channels];
        for (var pass = 0; pass < passes; pass++)
        {
            var last = pass == passes - 1;
            for (var f = 0; f < source.Frames; f++)
            {
                for (var c = 0; c < channels; c++) reads[c] = lines[c][at];
                if (bounce)
                {
                    var input = 0.5f * (source.Data[f * 2] + source.Data[f * 2 + 1]);
                    lines[0][at] = input + (float)(feedback * damp[0].LowPass(reads[1]));
                    lines[1][at] = (float)(feedback * damp[1].LowPass(reads[0]));
                }
                else
                {
                    for (var c = 0; c < channels; c++)
                        lines[c][at] = source.Data[f * channels + c] + (float)(feedback * damp[c].LowPass(reads[c]));
                }
                if (last)
                {
                    for (var c = 0; c < channels && f < target.Frames; c++)
                        target.Data[f * target.Channels + Math.Min(c, target.Channels - 1)] += (float)(wet * reads[c]);
                }
                if (++at == delay) at = 0;
            }
        }
    }
}
