using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Keeps an area clear of the screen's cut-outs on its sides: refits the horizontal anchors from the device's
/// safe area at creation and whenever the orientation changes. The cut-outs are where the screen has them,
/// so in a mirrored layout the anchors are written mirrored and come out on the same physical side.
/// </summary>
public sealed class SafeArea : Component
{
    public bool right;
    public GameObject rect = null!;
    public float width;
    public ScreenOrientation screenOrientation;
    private bool fittedMirrored;

    protected override void Awake()
    {
        rect ??= GameObject;
        Fit();
    }

    protected override void OnEnable() => GlobalTime.update_event += Check;

    protected override void OnDisable() => GlobalTime.update_event -= Check;

    private void Check()
    {
        if (Services.Device.Orientation != screenOrientation || Mirrored != fittedMirrored) Fit();
    }

    /// <summary>Whether the area is placed mirrored in its parent (a right-to-left layout that reaches it).</summary>
    private bool Mirrored => rect.Parent?.MirrorsChildren ?? rect.Scene?.RightToLeft ?? false;

    public void Fit()
    {
        var device = Services.Device;
        screenOrientation = device.Orientation;
        width = device.ScreenSize.X;
        var safe = device.SafeArea;
        var left = 0f;
        var rightEdge = 1f;
        if (width > 0)
        {
            if (screenOrientation == ScreenOrientation.LandscapeLeft) left = safe.X / width * 0.9f;
            if (screenOrientation == ScreenOrientation.LandscapeRight && right) rightEdge = (safe.X + safe.Width) / width;
        }
        fittedMirrored = Mirrored;
        if (fittedMirrored) (left, rightEdge) = (1 - rightEdge, 1 - left);
        rect.AnchorMin = new System.Numerics.Vector2(left, 0);
        rect.AnchorMax = new System.Numerics.Vector2(rightEdge, 1);
    }
}
