/*
 * Names five waveform shapes, numbered from 0 in the order written.
 */
namespace Chestlight.Desktop.Sound;

internal enum Wave
{
    Sine,
    Triangle,
    Pulse,
    Saw,
    Noise,
}
