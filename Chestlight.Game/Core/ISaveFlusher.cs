namespace Chestlight.Game;

/// <summary>
/// A component that holds something already given to the player but not yet written into the record
/// (an item still to be shown, a count-up under way). It writes it in before every save, so the saved record
/// never misses it. It may be called any number of times: what it wrote once is never written again, not by a
/// later call and not when the item is shown after all.
/// </summary>
public interface ISaveFlusher
{
    /// <param name="quitting">true at quit (nothing will be shown any more); false for any other save, after which the game goes on.</param>
    void FlushBeforeSave(bool quitting);
}
