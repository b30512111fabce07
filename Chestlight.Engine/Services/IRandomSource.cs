namespace Chestlight.Engine;

/// <summary>The game's source of chance: uniform integers in [min, max), the upper bound excluded.</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float in [min, max).</summary>
    float Range(float minInclusive, float maxExclusive);
}
