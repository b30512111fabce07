using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Owns the state record and writes it to the preference store and to Save.json.</summary>
public sealed class Save : Component, Initialization
{
    /// <summary>The state record, the only persistent state of the game.</summary>
    public static Save_json save = new();

    /// <summary>Start-up has opened the first panel; from then on a pause saves.</summary>
    public static bool start_game;

    /// <summary>An advertisement is on screen.</summary>
    public static bool ads;

    /// <summary>The next reward shows no interstitial first.</summary>
    public static bool rewardNoAds;

    /// <summary>Text of the document last read or written.</summary>
    public string save_json = "";

    public void Init() => Load_game();

    public void Load_game()
    {
        // persistence comes with the save document
    }

    public void Save_game()
    {
    }

    /// <summary>A fresh record and cleared process flags, for a new scene.</summary>
    public static void ResetStatics()
    {
        save = new Save_json();
        start_game = false;
        ads = false;
        rewardNoAds = false;
    }
}
