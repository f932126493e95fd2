using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Dunmere.Frame;

/// <summary>
/// What settings.json in the data folder holds: the backend, the outside services and the addresses behind links.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";
    const string DebugModeKey = "debugMode";

    static readonly JsonSerializerSettings Json = new()
    {
        ContractResolver = new CamelCasePropertyNamesContractResolver(),
        Formatting = Formatting.Indented,
    };

    /// <summary>False talks to the development backend.</summary>
    public bool IsProd { get; init; } = true;

    /// <summary>With no address the game hosts the backend itself.</summary>
    public Uri? BackendAddress { get; init; }

    public Uri? DevBackendAddress { get; init; }

    [JsonProperty(Required = Required.DisallowNull)]
    public string SigningPrefix { get; init; } = "dunmr:";

    /// <summary>Switches the store-bound services off: videos, sign-in and the backend's analytics.</summary>
    public bool NoGoogle { get; init; }

    /// <summary>What the two outside analytics services know the game by. The local stand-in needs neither.</summary>
    public string? ProductAnalyticsKey { get; init; }

    public string? AttributionAppToken { get; init; }

    /// <summary>The attribution service's token for each event. An event without one goes out under its own name.</summary>
    [JsonProperty(Required = Required.DisallowNull)]
    public Dictionary<string, string> AttributionTokens { get; init; } = [];

    /// <summary>Where season definitions and mail pictures are downloaded from; without it, the backend's "storage/".</summary>
    public Uri? StorageAddress { get; init; }

    /// <summary>Brings up the developer panel at every start. <c>--debug</c> writes it.</summary>
    public bool DebugMode { get; init; }

    public Uri? StoreLink { get; init; }
    public Uri? TermsLink { get; init; }
    public Uri? PrivacyLink { get; init; }
    public Uri? SupportLink { get; init; }
    public Uri? CommunityLink { get; init; }
    public Uri? ChatLink { get; init; }

    /// <summary>Typed on the support page, it lets a tester whom the backend lists switch on debug mode. Unset is off.</summary>
    public string? DebugAccessCode { get; init; }

    /// <summary>The backend that is in use, or null for the built-in one.</summary>
    [JsonIgnore]
    public Uri? RemoteBackend => IsProd ? BackendAddress : DevBackendAddress;

    /// <summary>Sets <see cref="DebugMode"/> in the file, keeping whatever else it holds.</summary>
    /// <exception cref="InvalidDataException">The file is there but is no JSON object.</exception>
    public static void SwitchOnDebugMode(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var file = File.Exists(path)
                ? JObject.Parse(File.ReadAllText(path))
                : JObject.FromObject(new GameSettings(), JsonSerializer.Create(Json));
            file[DebugModeKey] = true;
            PrivateFile.Write(path, file.ToString(Formatting.Indented));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: {exception.Message}", exception);
        }
    }

    /// <summary>Reads the file; with neither it nor a previous generation to take its place, writes the defaults.</summary>
    /// <exception cref="InvalidDataException">
    /// Guessing at a broken file could register the player with the wrong backend.
    /// </exception>
    public static GameSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            // A write stopped between its two moves leaves only the previous generation, which the defaults would bury.
            var previous = path + NewFile.PreviousSuffix;
            if (!File.Exists(path) && File.Exists(previous)) File.Move(previous, path);
            if (!File.Exists(path)) PrivateFile.Write(path, JsonConvert.SerializeObject(new GameSettings(), Json));

            var settings = JsonConvert.DeserializeObject<GameSettings>(File.ReadAllText(path), Json)
                ?? throw new JsonException("The file is empty. Delete it to get the defaults.");
            return settings.RemoteBackend is not { } address || BackendClient.IsSecure(address)
                ? settings
                : throw new InvalidDataException($"{path}: the backend's address must begin with https://");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: {exception.Message}", exception);
        }
    }
}
