using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The interstitial shown before rewards and matches. Callers hand it the work to do afterwards. Without an
/// advertising service nothing can be shown, so the work runs at once; the advert flow itself arrives with
/// the advertising service.
/// </summary>
public sealed class ADS_Interstitial_Game : Component
{
    public static ADS_Interstitial_Game? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows an interstitial when one is due and ready, then runs the continuation; here always at once.</summary>
    public void ShowAds(Action continuation) => continuation();
}
