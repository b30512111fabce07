using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// How a presentation object appears: out of the open chest during a chest walk ("FromChest", the chest hops
/// and sparks fly), otherwise with its plain pop ("Open").
/// </summary>
public sealed class ItemPop : Component
{
    public RewardMotion motion = null!;

    protected override void OnEnable()
    {
        var a = GameObject.GetRequired<Animator>();
        if (motion.ChestWalk)
        {
            a.Play("FromChest");
            motion.ItemOut();
        }
        else
        {
            a.Play("Open");
        }
    }
}
