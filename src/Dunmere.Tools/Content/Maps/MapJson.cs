using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dunmere.Tools;

/// <summary>Builds and prints the nested objects of a map file.</summary>
public static class MapJson
{
    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The object under a key, made when it is first asked for.</summary>
    public static JsonObject Section(this JsonObject parent, string key) => (JsonObject)(parent[key] ??= new JsonObject());

    /// <summary>The array under a key, made when it is first asked for.</summary>
    public static JsonArray List(this JsonObject parent, string key) => (JsonArray)(parent[key] ??= new JsonArray());

    /// <summary>One line for each list, which keeps the files small and their changes easy to review.</summary>
    public static string Print(JsonNode node, string indent = "")
    {
        if (node is not JsonObject { Count: > 0 } members) return node.ToJsonString(Readable);
        var inner = indent + "  ";
        var lines = members.Select(member => $"{inner}\"{member.Key}\": {Print(member.Value!, inner)}");
        return $"{{\n{string.Join(",\n", lines)}\n{indent}}}";
    }
}
