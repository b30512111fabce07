/*
 * Restores a save through a console dialogue held over the reader and writers passed in. Run takes
 * the folder lock, lists the backups with When and Describe, reads a number and then a
 * confirmation, and only after both hands the work to SaveBackups.Restore. The lock stays held
 * from before the listing until Run returns, so the list and the swap happen under the same hold.
 */
using System.Globalization;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// --restore-backup: lists the backups of the save, and puts the one the player picks back as the save after they
/// confirm. What the save held is kept aside first. Refused while a game runs on the folder.
/// </summary>
public static class BackupRestore
{
    /// <summary>
    /// Returns 0 after a restore, a cancelled prompt or an empty list, and 1 when the folder is
    /// held, the chosen backup is damaged, or restoring fails with an I/O or access error. Other
    /// exceptions reach the caller.
    /// </summary>
    public static int Run(Folders folders, TextReader input, TextWriter output, TextWriter errors, TimeProvider clock)
    {
        var outcome = FolderLock.TryTake(folders.Data, out var held, out var reason);
        // Only Held stops the run; when the lock cannot be had for another reason, the restore
        // still goes ahead.
        if (outcome == FolderLock.Outcome.Held)
        {
            errors.WriteLine("Chestlight: Chestlight is already running with this save; close it first, then restore.");
            return 1;
        }
        using (held)
        {
            var files = new DiskFileStorage(folders.Data);
            var backups = new SaveBackups(files);
            var list = backups.List();
            if (list.Count == 0)
            {
                output.WriteLine($"There are no backups yet in {backups.Folder.Folder}.");
                return 0;
            }
            output.WriteLine($"Backups of the save in {folders.Data}, newest first:");
            for (var i = 0; i < list.Count; i++)
                output.WriteLine($"  {i + 1}) {When(list[i].Stamp)}  {Describe(list[i].Record)}");
            output.Write("Restore which one? Type its number (anything else cancels): ");
            output.Flush();
            // NumberStyles.None takes digits alone, so "+2" and "-1" cancel, as does end of input,
            // where ReadLine gives null. With three backups, 1 to 3 pass, and 3 picks list[2].
            if (!int.TryParse(input.ReadLine()?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 || n > list.Count)
            {
                output.WriteLine("Nothing was restored.");
                return 0;
            }
            var chosen = list[n - 1];
            // Damaged backups are listed too, so the choice has to be checked before asking for
            // confirmation.
            if (chosen.Record == null)
            {
                errors.WriteLine($"Chestlight: backup {n} ({chosen.Name}) is damaged and cannot be restored.");
                return 1;
            }
            output.Write($"Restore backup {n} from {When(chosen.Stamp)}? Your current save is kept aside first. [y/N] ");
            output.Flush();
            // End of input gives null, which matches neither word and so counts as a no.
            if (input.ReadLine()?.Trim().ToLowerInvariant() is not ("y" or "yes"))
            {
                output.WriteLine("Nothing was restored.");
                return 0;
            }
            var preferences = new FilePreferenceStore(Path.Combine(folders.Config, Folders.PreferencesFile));
            // The same pattern When parses: UTC, with hyphens for the colons in the time.
            var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH-mm-ss'Z'", CultureInfo.InvariantCulture);
            try
            {
                var kept = backups.Restore(chosen.Name, preferences, stamp);
                output.WriteLine($"Restored {chosen.Name}.");
                if (kept.Count > 0) output.WriteLine("What the save held before is kept beside it as " + string.Join(" and ", kept) + ".");
                return 0;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine("Chestlight: the backup could not be restored: " + ex.Message);
                return 1;
            }
        }
    }

    /// <summary>"2026-12-23T12-40-00Z" as "2026-12-23 12:40:00 UTC".</summary>
    private static string When(string stamp) =>
        DateTime.TryParseExact(stamp, "yyyy-MM-dd'T'HH-mm-ss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var t)
            ? t.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture)
            : stamp;

    /// <summary>
    /// A null record is one that counts as damaged.
    /// </summary>
    private static string Describe(Save_json? r)
    {
        if (r == null) return "(damaged)";
        var name = ShownName.Of(r.name_hero);
        return string.Create(CultureInfo.InvariantCulture,
            $"{(name.Length > 0 ? "\"" + name + "\"" : "(no name yet)")}, {r.booty_count} trophies, {r.list_hero.Count} {(r.list_hero.Count == 1 ? "hero" : "heroes")}, {r.coint_count} coins, {r.cristals_count} gems");
    }
}
