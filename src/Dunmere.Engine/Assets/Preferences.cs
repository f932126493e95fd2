using System.Globalization;
using Newtonsoft.Json;

namespace Dunmere.Engine.Assets;

/// <summary>Small named settings, kept in one JSON file, or only in memory when there is no path.</summary>
public sealed class Preferences
{
    readonly string? path;
    readonly Dictionary<string, string?> values = [];
    bool changed;

    public Preferences(string? path)
    {
        this.path = path;
        if (!File.Exists(path)) return;
        try
        {
            values = JsonConvert.DeserializeObject<Dictionary<string, string?>>(File.ReadAllText(path))
                ?? throw new JsonException("The file is empty.");
        }
        catch (JsonException fault)
        {
            Damage = $"The preferences in {path} are damaged and were reset. The old file is kept as {SetAside(path)}.";
            Log.Warning(fault, "{Damage}", Damage);
        }
    }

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

    /// <summary>Writes pending changes. A crash leaves the old file or the new one.</summary>
    public void Save()
    {
        if (path == null || !changed) return;
        try
        {
            NewFile.Replace(path, System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(values, Formatting.Indented)));
            changed = false;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error(fault, "Could not write the preferences to {Path}", path);
        }
    }

    static string SetAside(string path)
    {
        var copy = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        File.Move(path, copy);
        return copy;
    }
}
