using System.Diagnostics;
using Chestlight.Desktop.Art;
using Chestlight.Desktop.Platform;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var sinceStart = Stopwatch.StartNew();
        var options = HostOptions.Parse(args);
        if (options.Error != null)
        {
            Console.Error.WriteLine("Chestlight: " + options.Error);
            Console.Error.WriteLine(HostOptions.FullUsage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.FullUsage);
            return 0;
        }
        if (options.BareWindow) return BareWindow.Run();
        // before the window and its drawing threads, so every thread's heap works alike
        MemorySettle.Configure();
        if (options.GalleryDir != null) return WriteGallery(options.GalleryDir);

        var dir = options.DataDirFrom(Environment.GetEnvironmentVariable);
        // measuring and the ready-made situations change the record (they name a player, grant rewards): never on
        // a real save, and never in a folder someone else could have made ready for us
        string? throwAway = null;
        if (options.NeedsThrowAwayFolder && dir == null)
        {
            try
            {
                dir = throwAway = Directory.CreateTempSubdirectory("chestlight-scenario-").FullName;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("Chestlight: cannot make a throw-away data folder: " + ex.Message);
                return 2;
            }
        }
        try
        {
            if (Usable(dir, out var folders) is { } why)
            {
                Console.Error.WriteLine("Chestlight: " + why);
                return 2;
            }
            if (options.RestoreBackup) return BackupRestore.Run(folders, Console.In, Console.Out, Console.Error, TimeProvider.System);
            if (DisplayCheck.Problem(Environment.GetEnvironmentVariable, out var checkedDisplay) is { } noWindow)
            {
                Console.Error.WriteLine("Chestlight: " + noWindow);
                return 1;
            }
            using (checkedDisplay)
            {
                // the folder's lock is taken while the window opens, before anything is written there
                return new DesktopHost(options, folders, sinceStart, checkedDisplay).Run();
            }
        }
        finally
        {
            if (throwAway != null) RemoveFolder(throwAway);
        }
    }

    /// <summary>The folders to use, made if missing; a one-line reason naming the path when they cannot be.</summary>
    private static string? Usable(string? dir, out Folders folders)
    {
        folders = null!;
        string path = dir ?? "";
        try
        {
            folders = dir != null ? Folders.Under(dir) : Folders.Xdg("Chestlight", Environment.GetEnvironmentVariable);
            foreach (var folder in (string[])[folders.Data, folders.Config])
            {
                path = folder;
                if (LocalFiles.Inspect(folder).Kind is FileKind.Regular or FileKind.Other)
                    return $"cannot use '{folder}' as the data folder: it is a file, not a folder";
                Directory.CreateDirectory(folder);
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var what = ex is UnauthorizedAccessException ? "permission denied" : ex.Message;
            return $"cannot use '{path}' as the data folder: {what}";
        }
    }

    private static void RemoveFolder(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // a throw-away folder left behind does no harm
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Contact sheets of every picture the loaded hero table asks for, and of the interface's own.</summary>
    private static int WriteGallery(string folder)
    {
        var assets = DirectoryAssets.BesideProgram();
        var heroes = DataTable.Load<Hero_excel_list>(assets, Hero_excel_list.AssetPath);
        var skins = new List<int>();
        foreach (var h in heroes.Hero_list) skins.Add(h.skin_max);
        var names = Pictures.All(skins).Concat(UiIcons.Names).Distinct(StringComparer.Ordinal).ToList();
        using var fonts = FontSet.LoadShipped();
        var font = fonts.Face(FontSet.Latin, false);
        // the pictures get the window's bold face, so the sheets show what the game shows
        var files = Gallery.Write(PictureRegistry.Standard(fonts.Face(FontSet.Latin, true)), names, folder, font);
        Console.WriteLine($"{names.Count} pictures on {files.Count} sheets in {Path.GetFullPath(folder)}");
        return 0;
    }
}
