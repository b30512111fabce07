/*
 * Init starts a coroutine that requests the Main scene, then keeps copying the operation's
 * progress into the bar and label that Build assigned.
 */
using System.Collections;
using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>The loading screen: starts loading the main scene and shows its progress every 0.1 s.</summary>
public sealed partial class LoadScene : Component, Initialization
{
    public Slider load_slider = null!;
    public Text load_t = null!;

    private static readonly WaitForSeconds Tenth = new(0.1f);

    public void Init() => StartCoroutine(Load());

    private IEnumerator Load()
    {
        var op = Scene.Loader.LoadAsync("Main");
        yield return Tenth;
        while (true)
        {
            // Both readouts run a tenth ahead: progress 0 gives 0.1 and 10%, 0.35 gives 0.45 and
            // 45%.
            load_slider.Value = op.Progress + 0.1f;
            load_t.Value = (op.Progress * 100 + 10).ToString("00", CultureInfo.InvariantCulture) + "%";
            yield return Tenth;
        }
    }
}
