namespace Chestlight.Desktop.Art.Heroes;

internal enum Metal { None, Silver, Gold, Jade }

/// <summary>What one skin picture shows: the hero's sheet and row, the costume of the skin and the statuette metal.</summary>
internal sealed record HeroLook(HeroDesign Design, HeroRow Row, int Skin, SkinTheme? Theme, Metal Metal);
