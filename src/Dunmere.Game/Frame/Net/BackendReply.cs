using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dunmere.Frame;

/// <summary>What the backend answered. A text that is not a proper reply has no <see cref="Code"/> and no data.</summary>
public sealed class BackendReply
{
    public const int Success = 200;
    public const int NotFound = 400;
    public const int UnknownUser = 401;

    /// <summary>Refusals that say only "not now": too many requests, or a database that stayed busy.</summary>
    public static readonly long[] NotNow = [429, 503];

    readonly JObject? body;

    public BackendReply(string text)
    {
        Text = text;
        try
        {
            body = JObject.Parse(text);
        }
        catch (JsonException)
        {
            Log.Warning("The backend's reply is not a JSON object");
        }
    }

    public string Text { get; }

    /// <summary>The secret that comes with a new player's id.</summary>
    public string? IssuedSecret { get; init; }

    public long? Code => Number(body?["code"]);

    public bool IsSuccess => Code == Success;

    public string? Message => TextOf(body?["msg"]);

    public JObject? Data => body?["data"] as JObject;

    /// <summary>The data whatever its kind, such as a list.</summary>
    public JToken? RawData => body?["data"];

    /// <summary>A text member of the data; null when it is absent or of another kind.</summary>
    public string? DataText(string name) => TextOf(Data?[name]);

    /// <summary>A whole-number member of the data; null when it is absent or of another kind.</summary>
    public long? DataNumber(string name) => Number(Data?[name]);

    static string? TextOf(JToken? token) => (token as JValue)?.Value as string;

    static long? Number(JToken? token) => (token as JValue)?.Value as long?;
}
