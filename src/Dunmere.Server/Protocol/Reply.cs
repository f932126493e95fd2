using System.Text.Json;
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

    /// <summary>
    /// A reply whose data is written straight, member by member, as its nodes would write it: for a long answer that many
    /// callers ask for, such as a board, whose rows would each be an object of nodes.
    /// </summary>
    public static Reply OkWritten(Action<Utf8JsonWriter> data) => new(StatusCodes.Status200OK, "ok") { writeData = data };

    Action<Utf8JsonWriter>? writeData;

    /// <summary>Writes the reply as the whole body of the response, straight in UTF-8.</summary>
    public async Task WriteAsync(HttpResponse response, CancellationToken cancel = default)
    {
        response.ContentType = "application/json";
        using (var writer = new Utf8JsonWriter(response.BodyWriter))
        {
            writer.WriteStartObject();
            writer.WriteNumber("code", Code);
            writer.WriteString("msg", Message);
            writer.WritePropertyName("data");
            if (writeData is not null) writeData(writer);
            else if (Data is null) writer.WriteNullValue();
            else Data.WriteTo(writer);
            writer.WriteEndObject();
        }
        await response.BodyWriter.FlushAsync(cancel);
    }
}
