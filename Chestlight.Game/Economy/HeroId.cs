namespace Chestlight.Game;

/// <summary>One entry of a credit slot: a revealed hero, or a hidden one with its candidates in order of preference.</summary>
public sealed class HeroId
{
    public bool check;
    public List<int> optionId = [];
}
