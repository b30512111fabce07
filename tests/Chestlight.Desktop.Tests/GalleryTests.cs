/*
 * Runs the program with its gallery option as a separate process and checks the sheets it writes
 * against a count worked out here from the same hero table. The second test stays in this process
 * and covers the registry's two ways to the placeholder: a name nobody draws, and a renderer that
 * throws, for which the nested Broken class is registered.
 */
using System.Diagnostics;
using Chestlight.Desktop.Art;
using Chestlight.Engine;
using Chestlight.Game;
using SkiaSharp;

namespace Chestlight.Desktop.Tests;

public sealed class GalleryTests
{
    [Fact]
    public async Task The_gallery_option_writes_every_picture_of_the_hero_table_on_sheets_and_exits()
    {
        using var dir = new TempFolder();
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Chestlight.dll"));
        info.ArgumentList.Add("--gallery");
        info.ArgumentList.Add(dir.Path);
        // Without this variable the child has no X display to open, so the option must manage
        // without a window.
        info.Environment.Remove("DISPLAY");
        using var p = Process.Start(info)!;
        // Both pipes are read before the wait: a child that fills a pipe nobody empties would
        // block and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await p.WaitForExitAsync(timeout.Token);
        Assert.True(p.ExitCode == 0, await errors);

        var heroes = DataTable.Load<Hero_excel_list>(DirectoryAssets.BesideProgram(), Hero_excel_list.AssetPath);
        var names = Pictures.All(heroes.Hero_list.Select(h => h.skin_max).ToList()).Concat(UiIcons.Names).Distinct().Count();
        var sheets = Directory.GetFiles(dir.Path, "gallery-*.png").Order(StringComparer.Ordinal).ToList();
        // Rounds up at 64 pictures a sheet: 64 names give 127 / 64 = 1 sheet, 65 give 128 / 64 =
        // 2.
        Assert.Equal((names + 63) / 64, sheets.Count);
        Assert.Contains($"{names} pictures on {sheets.Count} sheets", await output);
        using var first = SKBitmap.Decode(sheets[0]);
        Assert.Equal((Gallery.Columns * Gallery.Cell, Gallery.Rows * Gallery.Cell), (first.Width, first.Height));
        using var last = SKBitmap.Decode(sheets[^1]);
        // The last sheet is only as tall as its filled rows, again rounded up. If a row held 8, 70
        // names on 2 sheets would leave 6, and (6 + 7) / 8 = 1 row.
        var lastRows = (names - (sheets.Count - 1) * 64 + Gallery.Columns - 1) / Gallery.Columns;
        Assert.Equal(lastRows * Gallery.Cell, last.Height);
    }

    [Fact]
    public void A_name_no_renderer_knows_gets_the_placeholder_and_a_failing_renderer_is_caught()
    {
        using var fonts = Text.FontSet.LoadShipped();
        var registry = PictureRegistry.Standard(fonts.Face(Text.FontSet.Latin, false));
        Assert.True(registry.Knows("Ui/Menu"));
        Assert.False(registry.Knows("Ui/NoSuchIcon"));
        Assert.False(registry.Knows("Hero_skin/Hero.SkinName_999_0"));
        using (var unknown = registry.Render("Hero_skin/Hero.SkinName_999_0", out var none))
        {
            // An unknown name is no failure: the error stays null, unlike for the throwing
            // renderer below.
            Assert.Null(none);
            Assert.Equal(registry.Placeholder.SizeOf("x"), new SKSizeI(unknown.Width, unknown.Height));
        }
        registry.Add("Broken/", new Broken());
        using var fallback = registry.Render("Broken/Thing", out var failure);
        Assert.IsType<InvalidOperationException>(failure);
        Assert.Equal(registry.Placeholder.SizeOf("x"), new SKSizeI(fallback.Width, fallback.Height));
    }

    private sealed class Broken : IPictureRenderer
    {
        public bool Knows(string name) => true;

        public SKSizeI SizeOf(string name) => new(64, 64);

        public void Draw(string name, SKCanvas canvas, SKSizeI size) => throw new InvalidOperationException("no art");
    }
}
