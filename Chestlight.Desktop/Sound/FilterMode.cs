/*
 * Names the kind of filter a tone can ask for.
 */
namespace Chestlight.Desktop.Sound;

internal enum FilterMode
{
    None,
    LowPass,
    HighPass,
    BandPass,
}
