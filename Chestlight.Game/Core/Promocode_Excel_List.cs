/*
 * Pairs the promo-code rows, an empty list at first, with their asset path.
 */
namespace Chestlight.Game;

/// <summary>The promo-code table.</summary>
public sealed class Promocode_Excel_List
{
    public const string AssetPath = "Data/Promocodes.json";

    public List<Promocode_Excel> promocode_List = [];
}
