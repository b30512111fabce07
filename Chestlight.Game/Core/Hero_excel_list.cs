namespace Chestlight.Game;

/// <summary>The hero table: rows in id order.</summary>
public sealed class Hero_excel_list
{
    public const string AssetPath = "Data/Heroes.json";

    public List<Hero_excel> Hero_list = [];
}
