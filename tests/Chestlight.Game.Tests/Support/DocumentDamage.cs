using System.Text;
using System.Text.Json;

namespace Chestlight.Game.Tests.Support;

/// <summary>
/// Damages a saved document the ways a disk, a crash or a careless hand would: values replaced by others of another
/// shape, huge numbers, huge or deeply nested arrays, unknown keys, then maybe bytes flipped, cut short, cut out, a
/// byte order mark or nothing at all. Seeded: the same seed gives the same damage.
/// </summary>
public static class DocumentDamage
{
    private static readonly string[] OtherShapes =
        ["\"text\"", "12", "true", "false", "null", "[]", "{}", "[1, \"a\", {\"b\": [null]}]", "3.5", "-0", "\"Звезда 星\"", "{\"r\": 1}", "[true, 7]"];

    private static readonly string[] HugeNumbers =
        ["99999999999999999999999", "-99999999999999999999999", "2147483648", "-2147483649", "1e308", "-1e400", "1e-400", "9223372036854775808"];

    public static byte[] Damage(byte[] original, Random random)
    {
        var doc = original;
        var structural = random.Next(0, 3);
        for (var i = 0; i < structural; i++) doc = Structural(doc, random);
        return random.Next(10) switch
        {
            < 4 => doc,
            4 => Flip(doc, random),
            5 => doc[..random.Next(doc.Length)],
            6 => Cut(doc, random),
            7 => [0xEF, 0xBB, 0xBF, .. doc],
            8 => random.Next(3) == 0 ? [] : Flip(doc, random),
            _ => Flip(doc[..random.Next(doc.Length)], random),
        };
    }

    private static byte[] Flip(byte[] doc, Random random)
    {
        var copy = (byte[])doc.Clone();
        var n = random.Next(1, 5);
        for (var i = 0; i < n && copy.Length > 0; i++) copy[random.Next(copy.Length)] = (byte)random.Next(256);
        return copy;
    }

    private static byte[] Cut(byte[] doc, Random random)
    {
        var start = random.Next(doc.Length);
        var end = Math.Min(doc.Length, start + random.Next(1, 200));
        return [.. doc.AsSpan(0, start), .. doc.AsSpan(end)];
    }

    /// <summary>Replaces one whole value (top-level or nested) by another complete value, or adds an unknown key.</summary>
    private static byte[] Structural(byte[] doc, Random random)
    {
        var values = ValueSpans(doc);
        var (start, end, _) = values[random.Next(values.Count)];
        string replacement;
        switch (random.Next(6))
        {
            case 0:
            case 1:
                replacement = OtherShapes[random.Next(OtherShapes.Length)];
                break;
            case 2:
                var number = values.Where(v => v.isNumber).ToList();
                if (number.Count > 0) (start, end, _) = number[random.Next(number.Count)];
                replacement = HugeNumbers[random.Next(HugeNumbers.Length)];
                break;
            case 3:
                replacement = HugeArray(random);
                break;
            case 4:
                replacement = Deep(random);
                break;
            default:
                // an unknown key right after the opening brace
                var key = random.Next(2) == 0 ? "\"chest_chance\"" : "\"later_field_" + random.Next(100) + "\"";
                var value = random.Next(2) == 0 ? Deep(random) : OtherShapes[random.Next(OtherShapes.Length)];
                return [.. doc.AsSpan(0, 1), .. Encoding.UTF8.GetBytes($"\n  {key}: {value},"), .. doc.AsSpan(1)];
        }
        return [.. doc.AsSpan(0, start), .. Encoding.UTF8.GetBytes(replacement), .. doc.AsSpan(end)];
    }

    private static string HugeArray(Random random)
    {
        var n = random.Next(2_000, 20_000);
        var element = random.Next(3) switch { 0 => "1", 1 => "true", _ => "\"x\"" };
        return "[" + string.Join(",", Enumerable.Repeat(element, n)) + "]";
    }

    private static string Deep(Random random)
    {
        var depth = random.Next(65, 1_500);
        return random.Next(2) == 0
            ? new string('[', depth) + new string(']', depth)
            : string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth);
    }

    /// <summary>Byte spans of every value below the root, with whether it is a number.</summary>
    private static List<(int start, int end, bool isNumber)> ValueSpans(byte[] doc)
    {
        var found = new List<(int, int, bool)>();
        var open = new Stack<int>();
        var r = new Utf8JsonReader(doc, new JsonReaderOptions { MaxDepth = int.MaxValue });
        while (r.Read())
        {
            switch (r.TokenType)
            {
                case JsonTokenType.PropertyName:
                    break;
                case JsonTokenType.StartArray or JsonTokenType.StartObject:
                    open.Push((int)r.TokenStartIndex);
                    break;
                case JsonTokenType.EndArray or JsonTokenType.EndObject:
                    var start = open.Pop();
                    if (open.Count > 0) found.Add((start, (int)r.BytesConsumed, false));
                    break;
                default:
                    found.Add(((int)r.TokenStartIndex, (int)r.BytesConsumed, r.TokenType == JsonTokenType.Number));
                    break;
            }
        }
        return found;
    }
}
