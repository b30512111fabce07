using System.Diagnostics;
using Chestlight.Desktop.Art;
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
        var dir = options.DataDirFrom(Environment.GetEnvironmentVariable);
        // measuring and the ready-made situations change the record (they name a player, grant rewards): never on a real save
        string? throwAway = null;
        if (options.NeedsThrowAwayFolder && dir == null) dir = throwAway = Path.Combine(Path.GetTempPath(), "chestlight-scenario-" + Environment.ProcessId);
        var folders = dir != null ? Folders.Under(dir) : Folders.Xdg("Chestlight", Environment.GetEnvironmentVariable);
        if (options.GalleryDir != null) return WriteGallery(options.GalleryDir);
        var exit = new DesktopHost(options, folders, sinceStart).Run();
        if (throwAway != null) RemoveFolder(throwAway);
        return exit;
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
