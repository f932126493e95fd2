using System.Text.Json.Nodes;

namespace Dunmere.Server.Protocol;

/// <summary>The answer to a call. It always travels as HTTP 200; <paramref name="Code"/> tells success from refusal.</summary>
sealed record Reply(int Code, string Message, JsonNode? Data = null)
{
    /// <summary>Members without a value are left out.</summary>
    public static Reply Ok(JsonObject? data = null)
    {
        foreach (var (name, value) in data?.ToArray() ?? [])
        {
            if (value is null) data!.Remove(name);
        }
        return new Reply(StatusCodes.Status200OK, "ok", data);
    }

    public static Reply OkList(JsonArray list) => new(StatusCodes.Status200OK, "ok", list);

    public string ToJson() => new JsonObject { ["code"] = Code, ["msg"] = Message, ["data"] = Data }.ToJsonString();
}
