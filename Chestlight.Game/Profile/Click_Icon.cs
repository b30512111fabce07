using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>A player-icon tile: shows one icon and, once unlocked, reports a tap with the icon's id.</summary>
public sealed partial class Click_Icon : Component
{
    public int id;
    public Image img = null!;

    /// <summary>Tint of a tile that cannot be chosen yet.</summary>
    public static readonly Color LockedTint = Color.FromHex("#4A4F66");

    public void Init(int new_id)
    {
        id = new_id;
        img.Sprite = ResourcesLoad.instance?.ShowIcon(id);
    }

    public void Click() => Event_manager.chose_icon_event?.Invoke(id);

    public bool Unlocked => GameObject.GetRequired<Button>().Interactable;

    /// <summary>Makes the tile clickable and drawn in its own colours.</summary>
    public void Unlock()
    {
        GameObject.GetRequired<Button>().Interactable = true;
        img.Color = Color.White;
    }

    /// <summary>The look the scene gives a tile that is not available.</summary>
    public void Lock()
    {
        GameObject.GetRequired<Button>().Interactable = false;
        img.Color = LockedTint;
    }
}
