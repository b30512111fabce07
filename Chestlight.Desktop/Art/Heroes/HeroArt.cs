using Chestlight.Engine;

namespace Chestlight.Desktop.Art.Heroes;

/// <summary>
/// Registers the hero pictures: skins, portraits, minis, the hero player icons and the gadget and star-power
/// badges. The hero table is read on first use; without it the names fall back to the placeholder.
/// </summary>
public static class HeroArt
{
    public static void AddTo(PictureRegistry registry, IAssetSource assets)
    {
        var heroes = new Lazy<HeroCatalog?>(() =>
        {
            try
            {
                return HeroCatalog.FromAssets(assets);
            }
            catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException or ArgumentException)
            {
                return null;
            }
        });
        HeroCatalog? Heroes() => heroes.Value;
        registry.Add("Hero_skin/", new HeroSkins(Heroes));
        registry.Add("HeroIcon/", new HeroPortraits(Heroes, PortraitKind.Card));
        registry.Add("HeroMini/", new HeroPortraits(Heroes, PortraitKind.Mini));
        registry.Add("HeroMiniMaster/", new HeroPortraits(Heroes, PortraitKind.MiniMaster));
        registry.Add("Icon/", new HeroPortraits(Heroes, PortraitKind.Avatar));
        registry.Add("Icon/", new HeroPortraits(Heroes, PortraitKind.AvatarMaster));
        registry.Add("Gadget/", new HeroBadges(Heroes, star: false));
        registry.Add("PowerStar/", new HeroBadges(Heroes, star: true));
    }
}
