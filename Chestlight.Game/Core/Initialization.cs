namespace Chestlight.Game;

/// <summary>A start-up service: <c>StartScene</c> calls <see cref="Init"/> once, in the order of its list.</summary>
public interface Initialization
{
    void Init();
}
