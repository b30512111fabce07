namespace Chestlight.Desktop.Art.Heroes;

/// <summary>The data row of a hero the pictures need: rarity, class, four stats and the statuette skins.</summary>
internal sealed record HeroRow(int Id, int Rarity, int Class, int Health, int Damage, int Speed, int Range, int Silver, int Gold, int Jade, int Skins);
