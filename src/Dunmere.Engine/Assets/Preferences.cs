using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dunmere.Engine.Assets;

/// <summary>
/// Small named settings, kept in one JSON file, or only in memory when there is no path. The file keeps its previous
/// generation, which takes its place when it is damaged or missing.
/// </summary>
public sealed class Preferences
{
    /// <summary>A few dozen short texts; a larger file is none of ours, and is not read.</summary>
    const long MostBytes = 1 << 20;

    readonly string? path;
    readonly Dictionary<string, string?> values = [];
    bool changed;

    public Preferences(string? path)
    {
        this.path = path;
        if (path == null) return;

        if (TryRead(path, out var fault) is { } current)
        {
            values = current;
            return;
        }
        var previous = TryRead(path + NewFile.PreviousSuffix, out var previousFault);
        if (fault == null && previous == null && previousFault == null) return;

        values = previous ?? [];

        // The next save writes the file afresh, and must not rotate the damaged one into the previous generation.
        changed = true;
        var loss = previous != null ? "the previous copy takes their place" : "they were reset";
        var kept = fault == null ? "" : $" The damaged file is kept as {SetAside(path)}.";
        if (previous == null && previousFault != null) SetAside(path + NewFile.PreviousSuffix);
        Damage = $"The preferences in {path} are {(fault == null ? "missing" : "damaged")}, and {loss}.{kept}";
        Log.Warning("{Damage} {Fault:l}", Damage, fault ?? previousFault);
    }

    /// <summary>Called before each change that the preferences make to the disk; a test of crashes dies there.</summary>
    public static Action? BeforeChange { get; set; }

    /// <summary>What to tell the player when the file could not be read; null when all is well.</summary>
    public string? Damage { get; }

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void Delete(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes pending changes, keeping the file they replace as its previous generation.</summary>
    public void Save()
    {
        if (path == null || !changed) return;
        try
        {
            var content = System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(values, Formatting.Indented));
            NewFile.Replace(path, content, BeforeChange);
            changed = false;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error(fault, "Could not write the preferences to {Path}", path);
        }
    }

    /// <summary>The settings in a file; null when it is missing, or damaged as <paramref name="fault"/> says.</summary>
    static Dictionary<string, string?>? TryRead(string file, out string? fault)
    {
        fault = null;
        var info = new FileInfo(file);
        try
        {
            if (info.LinkTarget != null) fault = "It is a link to another file.";
            else if (!info.Exists) return null;
            else if (info.Length > MostBytes) fault = $"It holds {info.Length} bytes.";
            else return Parse(File.ReadAllText(file));
        }
        catch (JsonException error)
        {
            fault = error.Message;
        }
        return null;
    }

    /// <summary>Every value is a text, as this class writes it; any other shape is damage.</summary>
    /// <exception cref="JsonException">The text is not such an object.</exception>
    static Dictionary<string, string?> Parse(string text)
    {
        if (JToken.Parse(text) is not JObject settings) throw new JsonException("The file holds no object.");
        if (settings.Properties().FirstOrDefault(setting => setting.Value.Type is not (JTokenType.String or JTokenType.Null))
            is { } odd)
        {
            throw new JsonException($"The setting '{odd.Name}' is not a text.");
        }
        return settings.Properties().ToDictionary(setting => setting.Name, setting => (string?)setting.Value);
    }

    static string SetAside(string file)
    {
        var copy = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}")
            .First(name => !File.Exists(name) && new FileInfo(name).LinkTarget == null);
        BeforeChange?.Invoke();
        File.Move(file, copy);
        return copy;
    }
}
