namespace Chestlight.Game;

/// <summary>
/// A component that holds something already given to the player but not yet written into the record
/// (an item still to be shown, a count-up under way). It writes it in before the record is saved on a
/// pause or at quit, so the saved record never misses it.
/// </summary>
public interface ISaveFlusher
{
    /// <param name="quitting">true at quit (nothing will be shown any more); false on a pause, after which the game goes on.</param>
    void FlushBeforeSave(bool quitting);
}
