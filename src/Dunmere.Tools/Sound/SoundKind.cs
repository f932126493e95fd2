namespace Dunmere.Tools;

/// <summary>What a recipe is for, which sets the level it must meet. It is the folder under content/sounds that holds it.</summary>
public enum SoundKind
{
    Music,
    Ambience,
    Effect,
    Fanfare,
    Tap,
    Voice,
}

public static class SoundKinds
{
    public static readonly IReadOnlyDictionary<string, SoundKind> Folders = new Dictionary<string, SoundKind>
    {
        ["music"] = SoundKind.Music,
        ["ambience"] = SoundKind.Ambience,
        ["effects"] = SoundKind.Effect,
        ["fanfares"] = SoundKind.Fanfare,
        ["interface"] = SoundKind.Tap,
        ["voices"] = SoundKind.Voice,
    };

    /// <summary>A speaker's own voice, heard with each of its lines; the others are the opening's lines.</summary>
    public static bool IsSpeaker(string key) => key.StartsWith("voice_") && !key.StartsWith("voice_op_");

    public static bool Loops(this SoundKind kind) => kind is SoundKind.Music or SoundKind.Ambience;

    /// <summary>The channel the game plays it on.</summary>
    public static MixerChannel Channel(this SoundKind kind) => kind switch
    {
        SoundKind.Music => Mixer.Music,
        SoundKind.Ambience => Mixer.Ambience,
        SoundKind.Voice => Mixer.Voice,
        _ => Mixer.Effects,
    };
}

/// <summary>A recipe file and its kind, or the reason it has none.</summary>
public sealed record Recipe(string Key, string Path, SoundKind? Kind)
{
    /// <summary>Every recipe under the content folder.</summary>
    public static IEnumerable<Recipe> All(string contentDir)
    {
        var sounds = System.IO.Path.Combine(contentDir, "sounds");
        return from path in Directory.EnumerateFiles(sounds, "*.sound", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
               let folder = System.IO.Path.GetRelativePath(sounds, path).Split(System.IO.Path.DirectorySeparatorChar)[0]
               select new Recipe(System.IO.Path.GetFileNameWithoutExtension(path), path,
                   SoundKinds.Folders.TryGetValue(folder, out var kind) ? kind : null);
    }
}
