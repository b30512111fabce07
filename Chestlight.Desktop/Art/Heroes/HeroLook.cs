namespace Chestlight.Desktop.Art.Heroes;

internal enum Metal { None, Silver, Gold, Jade }

/// <summary>The data row of a hero the pictures need: rarity, class, four stats and the statuette skins.</summary>
internal sealed record HeroRow(int Id, int Rarity, int Class, int Health, int Damage, int Speed, int Range, int Silver, int Gold, int Jade, int Skins);

/// <summary>What one skin picture shows: the hero's sheet and row, the costume of the skin and the statuette metal.</summary>
internal sealed record HeroLook(HeroDesign Design, HeroRow Row, int Skin, SkinTheme? Theme, Metal Metal);
