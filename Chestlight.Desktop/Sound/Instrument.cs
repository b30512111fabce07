/*
 * Names the instruments that Instruments.Note turns into tones; None yields no tones, so silence.
 */
namespace Chestlight.Desktop.Sound;

internal enum Instrument
{
    None,
    Pluck,
    ChipLead,
    ChipArp,
    SoftLead,
    Flute,
    Reed,
    Brass,
    Marimba,
    Glock,
    MusicBox,
    EPiano,
    Pad,
    Organ,
    Pizz,
    BassPluck,
    BassTri,
    BassSquare,
    BassRound,
}
