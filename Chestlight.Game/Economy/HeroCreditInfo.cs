namespace Chestlight.Game;

/// <summary>One slot of the credit track (or the whole chromatic tab), set in the scene.</summary>
public sealed class HeroCreditInfo
{
    /// <summary>Index of the slot's flag in <c>addHeroCredit</c>.</summary>
    public int saveId;
    public int priceCredit;
    public int priceCristal;
    /// <summary>Slots that must all be done before this slot's hidden entries are revealed.</summary>
    public List<int> checkId = [];
    public List<HeroId> heroId = [];
}
