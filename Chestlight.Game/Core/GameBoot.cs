using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Puts the game into a scene: a clean hub and record, the two scenes, and the loading scene shown first.</summary>
public static class GameBoot
{
    public static void Install(Scene scene)
    {
        ResetStatics();
        // the tables are read before any caption is shown, so no label ever shows its key
        scene.Services.Localization ??= LocalizationTable.FromAssets(scene.Services.Assets, Other_Setting.LanguageNames);
        scene.Loader.Register("Loading", LoadScene.Build);
        scene.Loader.Register("Main", GameScene.Build);
        scene.Loader.LoadNow("Loading");
    }

    /// <summary>Everything the game keeps in static places, back to its state at process start.</summary>
    public static void ResetStatics()
    {
        Event_manager.Clear();
        GlobalTime.ResetStatics();
        Save.ResetStatics();
        Instance.instance = null;
        CustomKeyboard.instance = null;
    }
}
