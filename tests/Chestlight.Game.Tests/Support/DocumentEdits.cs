using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Chestlight.Game.Tests.Support;

/// <summary>Edits of a saved document the way an older or damaged copy would differ.</summary>
public static class DocumentEdits
{
    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, WriteIndented = true };

    /// <summary>The document without the given top-level keys.</summary>
    public static string Without(byte[] document, params string[] keys)
    {
        var root = JsonNode.Parse(document)!.AsObject();
        foreach (var k in keys) Assert.True(root.Remove(k), "no key " + k);
        return root.ToJsonString(Relaxed);
    }

    /// <summary>The document with the keys of the record and of every hero in reverse order.</summary>
    public static string Reversed(byte[] document)
    {
        static JsonObject Reverse(JsonObject o) => new(o.Reverse().Select(p => KeyValuePair.Create(p.Key, p.Value?.DeepClone())));
        var root = Reverse(JsonNode.Parse(document)!.AsObject());
        root["list_hero"] = new JsonArray(root["list_hero"]!.AsArray().Select(h => (JsonNode?)Reverse(h!.AsObject())).ToArray());
        return root.ToJsonString(Relaxed);
    }
}
