using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Click_Icon
{
    /// <summary>A tile: a rounded plate with the icon on it and the game's button behaviour.</summary>
    public static Click_Icon Create(GameObject parent, string name)
    {
        var o = parent.AddChild(name);
        Ui.Face(o, Theme.CardLight, 26);
        var c = o.AddComponent<Click_Icon>();
        c.img = Ui.Picture(o, "img", null);
        c.img.GameObject.Stretch(10, 10, 10, 10);
        New_Button.Attach(o, c.Click);
        return c;
    }
}
