using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Keeps exactly one object of its kind alive across the switch from the loading scene to the main scene.</summary>
public sealed class Instance : Component
{
    public static Instance? instance;

    protected override void Awake()
    {
        if (instance != null && !instance.destroyedOrGone)
        {
            GameObject.Destroy();
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad = true;
    }

    private bool destroyedOrGone => GameObject.IsDestroyed || GameObject.Scene == null;
}
