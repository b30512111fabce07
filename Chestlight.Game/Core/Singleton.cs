using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>A one-instance component reachable through its type's static <see cref="instance"/>.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T instance = null!;

    protected override void Awake() => instance = (T)this;
}
