/*
 * Checks what typed and clicked input depends on: finding functions in the native raylib library
 * through its symbol table, and knowing which characters the shipped fonts can draw. The tests
 * work on the real library and fonts but never open a window.
 */
using System.Runtime.InteropServices;
using Chestlight.Desktop.Rendering;
using Chestlight.Desktop.Text;
using Raylib_cs;

namespace Chestlight.Desktop.Tests;

/// <summary>What the window's input rests on: the window library's own symbols, and which characters the fonts draw.</summary>
public sealed class WindowInputTests
{
    [Fact]
    public void The_window_librarys_symbol_table_finds_its_hidden_callback_setters_at_the_loaded_addresses()
    {
        var lib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var found = NativeSymbols.Find(lib, "InitWindow", ["GetWindowHandle", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetCharCallback", "glfwGetCurrentContext"]);
        Assert.NotNull(found);
        // an exported function found by the table where the loader put it: the other addresses are right too
        Assert.Equal(NativeLibrary.GetExport(lib, "GetWindowHandle"), found["GetWindowHandle"]);
        // Two hidden setters at one address would mean the names were not told apart.
        Assert.NotEqual(found["glfwSetKeyCallback"], found["glfwSetCharCallback"]);
        // An unknown name gives null, not an exception.
        Assert.Null(NativeSymbols.Find(lib, "InitWindow", ["noSuchFunction"]));
    }

    [Fact]
    public void A_file_that_is_not_a_whole_symbol_table_gives_nothing_and_throws_nothing()
    {
        var lib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var path = Directory.EnumerateFiles(AppContext.BaseDirectory, "libraylib.so", SearchOption.AllDirectories).First();
        var bytes = File.ReadAllBytes(path);
        var names = new HashSet<string> { "InitWindow" };
        // The whole file has to work first, which shows that the nulls below come from the damaged
        // input and not from the name.
        Assert.NotNull(NativeSymbols.ReadSymbols(bytes, names)?["InitWindow"]);
        Assert.Null(NativeSymbols.ReadSymbols(bytes.AsSpan(0, bytes.Length / 2), names));
        Assert.Null(NativeSymbols.ReadSymbols("not a library"u8, names));
        Assert.NotEqual(0, lib);
    }

    [Theory]
    [InlineData("A", true)]
    [InlineData("ж", true)]
    [InlineData("ש", true)]
    [InlineData("한", true)]
    [InlineData("宝", true)]
    [InlineData("é", true)]
    [InlineData("😀", false)]
    [InlineData("\uE000", false)]
    public void The_fonts_say_which_characters_a_name_may_hold(string character, bool drawn)
    {
        using var fonts = FontSet.LoadShipped();
        // The renderer is null, so CanDraw has to answer without it.
        var metrics = new RendererTextMetrics(null!, fonts);
        // Joins a surrogate pair into one code point: the emoji is two chars in the string but is
        // asked about once, as 0x1F600.
        Assert.Equal(drawn, metrics.CanDraw(char.ConvertToUtf32(character, 0)));
    }
}
