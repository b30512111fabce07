using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The hero picture of the equipment screen: it follows the hero opened in the details (it listens while its
/// screen is closed) and is drawn again when that hero changes skin.
/// </summary>
public sealed class Hero_Equipmet : Hero_info_panel
{
    protected override void OnEnable() => Event_manager.chose_full_info_event += Show;

    protected override void OnDisable() => Event_manager.chose_full_info_event -= Show;

    public void Show(int new_id)
    {
        id = new_id;
        Show_skin(false);
        Show_name(false);
        // the top grade stands in the prismatic frame, the others in the frame of their rarity's colour
        var prism = ResourcesLoad.instance.ShowHeroInfo(id).rarity == 6;
        if (rarity_i == null) return;
        rarity_i.Sprite = prism ? Pictures.ChromoFrame : Pictures.RarityFrame;
        if (prism) rarity_i.Color = Color.White;
        else Color_rarity();
    }

    public void NewSkin() => Show_skin(false);
}
