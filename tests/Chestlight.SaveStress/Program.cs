using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.SaveStress;

/// <summary>
/// Loads the saved game from a data folder, then saves it again and again with changing content until it is killed.
/// Each save raises the trophies by one and changes the size of the document. Prints "ready" after the first save.
/// </summary>
public static class Program
{
    private static readonly string[] Names = ["Лис", "Звёздный Лис из Северного Леса", "星光", "אור הכוכבים הרחוק", "Ñandú", "x"];

    public static int Main(string[] args)
    {
        if (args.Length < 2 || !ulong.TryParse(args[1], out var seed))
        {
            Console.Error.WriteLine("usage: Chestlight.SaveStress <folder> <seed>");
            return 2;
        }
        var folder = args[0];
        var random = new SeededRandom(seed);
        var services = new ServiceSet(
            TimeProvider.System,
            random,
            new FilePreferenceStore(Path.Combine(folder, "config", "preferences.json")),
            new DiskFileStorage(Path.Combine(folder, "data")),
            new DirectoryAssets(Path.Combine(AppContext.BaseDirectory, "Assets")));
        var scene = new Scene(services);
        var save = scene.CreateRoot("Save").AddComponent<Save>();
        save.Init();

        for (var n = 0; ; n++)
        {
            var record = Save.save;
            record.booty_count++;
            record.name_hero = Names[random.Range(0, Names.Length)];
            if (record.list_hero.Count < 66 && random.Range(0, 4) == 0)
                record.list_hero.Add(new Hero { id = record.list_hero.Count, power_lv = 1, skin_open = [0], statistics = new int[4] });
            var codes = random.Range(0, 300);
            record.promocode = Enumerable.Range(0, codes).Select(i => "КОД" + i).ToList();
            save.Save_game();
            if (n == 0)
            {
                Console.WriteLine("ready");
                Console.Out.Flush();
            }
        }
    }
}
