using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Calls <c>Init</c> of each start-up service in the order of its list, once the scene has started.</summary>
public sealed class StartScene : Component
{
    public readonly List<GameObject> list_init = [];

    protected override void Start()
    {
        // the size is read again before every step: an Init may add to the list
        for (var i = 0; i < list_init.Count; i++)
        {
            var init = list_init[i].GetComponent<Initialization>()
                ?? throw new InvalidOperationException($"'{list_init[i].Path}' has no start-up service");
            init.Init();
        }
    }
}
