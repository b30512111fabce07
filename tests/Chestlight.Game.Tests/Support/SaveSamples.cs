/*
 * Builds save records with random values by reflection, and compares two object graphs by
 * reflection too, so a field added to Save_json or Hero is covered with no change here as long as
 * Value knows its type. Full draws everything from one seeded Random, so a failing seed can be run
 * again. Differences returns the path of each mismatch, and an empty list means equal.
 */
using System.Collections;
using System.Reflection;

namespace Chestlight.Game.Tests.Support;

/// <summary>Records with every field away from its construction value, and a field-by-field comparison.</summary>
public static class SaveSamples
{
    public static readonly FieldInfo[] RecordFields = typeof(Save_json).GetFields(BindingFlags.Public | BindingFlags.Instance);
    public static readonly FieldInfo[] HeroFields = typeof(Hero).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Texts in several scripts and with every character JSON must escape.</summary>
    public static readonly string[] Texts =
    [
        "Звёздный Лис", "星光守护者", "אור הכוכבים", "Ñandú ünïcödé", "quote \" and back \\ slash", "tab\tnew\nline\r",
        "bell \u0007 and nul \0", "bright ✨ star 🌟", "12/23/2026 12:40:00 PM", "", "<b>&amp;</b>", "line\u2028sep",
    ];

    public static Save_json Full(int seed, int heroes = 12)
    {
        var random = new Random(seed);
        var record = new Save_json();
        // An untouched record supplies the construction values, from which Value takes the length
        // of each array.
        var fresh = new Save_json();
        foreach (var f in RecordFields)
        {
            // Heroes are added below by FullHero, because Value has no rule for the Hero type.
            if (f.Name == nameof(Save_json.list_hero)) continue;
            f.SetValue(record, Value(f.FieldType, f.GetValue(fresh), random));
        }
        for (var i = 0; i < heroes; i++) record.list_hero.Add(FullHero(i, random));
        return record;
    }

    public static Hero FullHero(int id, Random random)
    {
        var hero = new Hero();
        foreach (var f in HeroFields)
        {
            // An int array that is null in a new hero still needs a length, and gets 4.
            var construction = f.GetValue(hero) ?? (f.FieldType == typeof(int[]) ? new int[4] : null);
            f.SetValue(hero, Value(f.FieldType, construction, random));
        }
        // These replace the random values so that the hero is coherent: ids follow the list index,
        // and the open skins run from 0 without a gap. A draw of 3 gives 0, 1, 2, 3; the highest
        // possible is 5, below skin_max.
        hero.id = id;
        hero.skin_max = 6;
        hero.skin_open = [0, .. Enumerable.Range(1, random.Next(0, 6))];
        return hero;
    }

    private static object? Value(Type type, object? construction, Random random)
    {
        if (type == typeof(bool)) return random.Next(2) == 1;
        if (type == typeof(int)) return Int(random);
        if (type == typeof(string)) return Texts[random.Next(Texts.Length)];
        if (type == typeof(float)) return Float(random);
        if (type == typeof(SaveColor)) return new SaveColor(Float(random), Float(random), Float(random), Float(random));
        if (type.IsArray)
        {
            // Arrays keep their constructed length and only the elements change. Elements are made
            // with no construction value, so an element type cannot itself be an array.
            var length = ((Array)construction!).Length;
            var element = type.GetElementType()!;
            var array = Array.CreateInstance(element, length);
            for (var i = 0; i < length; i++) array.SetValue(Value(element, null, random), i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            var n = random.Next(0, 70);
            for (var i = 0; i < n; i++) list.Add(Value(element, null, random));
            return list;
        }
        // A field of a type with no rule stops the test here instead of being left unfilled.
        throw new NotSupportedException(type.Name);
    }

    /// <summary>
    /// Half the draws are the two extremes or negatives; 0 is never drawn.
    /// </summary>
    private static int Int(Random random) => random.Next(6) switch
    {
        0 => int.MaxValue,
        1 => int.MinValue,
        2 => random.Next(-1000, 0),
        _ => random.Next(1, 100_000),
    };

    /// <summary>
    /// 0.1 and 1/3 have no exact binary form, so they show digits lost on the way through text.
    /// </summary>
    private static float Float(Random random) => random.Next(4) switch
    {
        0 => 1f,
        1 => 0.1f,
        2 => 1f / 3,
        _ => (float)random.NextDouble(),
    };

    /// <summary>Paths of every value that differs; floats compare by their bits.</summary>
    public static List<string> Differences(object? expected, object? actual, string path = "")
    {
        var found = new List<string>();
        Compare(expected, actual, path, found);
        return found;
    }

    public static List<string> FieldDifferences(Save_json expected, Save_json actual, string field)
    {
        var f = typeof(Save_json).GetField(field) ?? throw new ArgumentException(field);
        return Differences(f.GetValue(expected), f.GetValue(actual), field);
    }

    /// <summary>A quick answer for the flat arrays and lists; the slow walk below names what differs.</summary>
    private static bool SameSequence(object e, object a) => (e, a) switch
    {
        (bool[] x, bool[] y) => x.AsSpan().SequenceEqual(y),
        (int[] x, int[] y) => x.AsSpan().SequenceEqual(y),
        (string[] x, string[] y) => x.AsSpan().SequenceEqual(y),
        (List<bool> x, List<bool> y) => x.SequenceEqual(y),
        (List<int> x, List<int> y) => x.SequenceEqual(y),
        (List<string> x, List<string> y) => x.SequenceEqual(y),
        _ => false,
    };

    private static void Compare(object? e, object? a, string path, List<string> found)
    {
        if (e == null || a == null)
        {
            // At least one side is null here, so the two differ exactly when the other is not.
            if (e != a) found.Add($"{path}: {e ?? "null"} vs {a ?? "null"}");
            return;
        }
        if (e is float fe && a is float fa)
        {
            // By bits, 0 and -0 differ, while a NaN equals itself.
            if (BitConverter.SingleToInt32Bits(fe) != BitConverter.SingleToInt32Bits(fa)) found.Add($"{path}: {fe:R} vs {fa:R}");
            return;
        }
        if (e is bool or int or string)
        {
            if (!e.Equals(a)) found.Add($"{path}: {e} vs {a}");
            return;
        }
        // False can also mean a type the shortcut does not know, so the walk goes on.
        if (SameSequence(e, a)) return;
        // Tested before the types are, so an array and a list with equal elements count as the
        // same.
        if (e is IList le && a is IList la)
        {
            // Lists of 3 and 5 elements give one entry for the length, and indexes 0 to 2 are
            // still compared.
            if (le.Count != la.Count) found.Add($"{path}: {le.Count} elements vs {la.Count}");
            for (var i = 0; i < Math.Min(le.Count, la.Count); i++) Compare(le[i], la[i], $"{path}[{i}]", found);
            return;
        }
        if (e.GetType() != a.GetType())
        {
            found.Add($"{path}: {e.GetType().Name} vs {a.GetType().Name}");
            return;
        }
        foreach (var f in e.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            Compare(f.GetValue(e), f.GetValue(a), path.Length == 0 ? f.Name : $"{path}.{f.Name}", found);
    }
}
