using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class New_Button
{
    /// <summary>
    /// The press and release motion every button shares: down to 0.92 and back with a little bounce, each from
    /// wherever the button is (a quick tap or a release during the bounce never jumps).
    /// </summary>
    public static void AddLooks(Animator a)
    {
        a.With("Pressed", new AnimationClip(0.08f).FromPose().At(0.08f, scale: PressedScale, ease: Ease.Out));
        a.With("Normal", new AnimationClip(0.18f).FromPose().At(0.18f, scale: 1, ease: Ease.OutBack));
    }

    public const float PressedScale = 0.92f;

    /// <summary>Makes an object a game button: the engine button, its looks, and this behaviour.</summary>
    public static New_Button Attach(GameObject o, Action? onClick = null)
    {
        var b = o.GetComponent<Button>() ?? o.AddComponent<Button>();
        if (onClick != null) b.AddListener(onClick);
        var a = o.GetComponent<Animator>() ?? o.AddComponent<Animator>();
        AddLooks(a);
        var nb = o.AddComponent<New_Button>();
        nb.button = b;
        nb.anima = a;
        return nb;
    }

    internal static readonly Vector2 DefaultSize = new(360, 130);
}
