namespace Chestlight.Game;

/// <summary>Per hero: one picture slot per skin, filled on first use.</summary>
public sealed class HeroResources
{
    public string?[] skinSprite = [];
}
