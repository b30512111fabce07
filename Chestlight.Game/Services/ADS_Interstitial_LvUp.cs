using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The interstitial shown before a hero's level-up. The caller hands it the level-up itself, which runs once
/// the advert is over. Without an advertising service nothing can be shown, so the level-up runs at once;
/// the advert flow itself arrives with the advertising service.
/// </summary>
public class ADS_Interstitial_LvUp : Component
{
    public static ADS_Interstitial_LvUp? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows an interstitial when one is ready, then runs the continuation; here always at once.</summary>
    public virtual void ShowAds(Action continuation) => continuation();
}
