namespace Chestlight.Engine;

/// <summary>
/// Presses on this object or inside it leave the keyboard focus where it is: an on-screen keyboard's keys
/// type into the input that has the focus instead of taking it away.
/// </summary>
public sealed class KeepFocus : Component
{
}
