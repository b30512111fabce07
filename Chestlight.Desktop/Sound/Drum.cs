/*
 * Names the percussion voices that Drums.Hit builds from layered tones.
 */
namespace Chestlight.Desktop.Sound;

internal enum Drum
{
    Kick,
    Snare,
    Clap,
    HatClosed,
    HatOpen,
    Shaker,
    Rim,
    TomHigh,
    TomMid,
    TomLow,
    Crash,
    Timpani,
}
