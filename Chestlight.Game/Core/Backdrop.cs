using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>The deep backdrop behind every screen; one copy lives through both scenes.</summary>
public static class Backdrop
{
    public static GameObject Create()
    {
        var o = new GameObject("Backdrop");
        o.Stretch();
        var img = o.AddComponent<Image>();
        img.Color = Color.FromHex("#2B1E6B");
        img.GradientBottom = Color.FromHex("#0E1030");
        img.RaycastTarget = false;
        o.AddComponent<Instance>();
        return o;
    }
}
