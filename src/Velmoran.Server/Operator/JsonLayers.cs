/*
 * Merges the layers into one object and deserializes only the result, so a layer may leave out
 * what another supplies.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmoran.Server;

/// <summary>Reads hand-written JSON objects that lie over one another: a later one's members replace an earlier one's.</summary>
internal static class JsonLayers
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    public static T Read<T>(params string[] layers)
    {
        // Ignoring case lets "ratio" in a later layer replace "Ratio" instead of standing beside
        // it.
        var merged = new JsonObject(new JsonNodeOptions { PropertyNameCaseInsensitive = true });
        foreach (string layer in layers)
        {
            var members = JsonNode.Parse(layer, documentOptions: Lenient) as JsonObject
                ?? throw new JsonException("Not an object.");
            // Only top-level members merge: {"A":{"y":2}} over {"A":{"x":1}} leaves just y, and an
            // explicit null replaces too. The clone is needed because a node with a parent cannot
            // join another.
            foreach (var (name, value) in members)
                merged[name] = value?.DeepClone();
        }

        return merged.Deserialize<T>(BackendWire.Json) ?? throw new JsonException("Not an object.");
    }
}
