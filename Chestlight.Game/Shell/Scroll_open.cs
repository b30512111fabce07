using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Puts a list back at its start each time it is shown: the top of a vertical list, the left of a horizontal one.</summary>
public sealed class Scroll_open : Component
{
    public Scrollbar scrollBar = null!;
    public bool horizontal;

    protected override void OnEnable() => Invoke(Reset, 0.01f);

    private void Reset() => scrollBar.Value = horizontal ? 0 : 1;
}
