namespace Dunmere.Engine.Assets;

/// <summary>
/// The installed content, indexed once by key, so that a name never becomes a path. Assets load on first use and never
/// change, so one catalogue serves every game in a process. A lookup answers null for an unknown key and throws
/// <see cref="ContentException"/> for a damaged file.
/// </summary>
public sealed class AssetCatalogue
{
    readonly AssetShelf<Sprite> sprites = new(SvgFile.LoadSprite);
    readonly AssetShelf<AudioClip> clips = new(SoundFile.Load);
    readonly AssetShelf<string> texts = new((_, path) => File.ReadAllText(path));
    readonly AssetShelf<SKTypeface> fonts = new((key, path) =>
        SKTypeface.FromFile(path) ?? throw new ContentException(path, 0, "the font cannot be read"));
    readonly Dictionary<string, string> rigs = [];
    readonly AssetShelf<PuppetData> puppets;
    readonly List<string> duplicates = [];

    public AssetCatalogue(string contentDir)
    {
        ContentDir = contentDir;
        puppets = new((key, path) => PuppetFile.Load(key, path, rigs.GetValueOrDefault));
        foreach (var path in Directory.EnumerateFiles(contentDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            Index(path);
    }

    public string ContentDir { get; }
    public IEnumerable<string> SpriteKeys => sprites.Keys;
    public IEnumerable<string> PuppetKeys => puppets.Keys;
    public IEnumerable<string> ClipKeys => clips.Keys;
    public IEnumerable<string> FontKeys => fonts.Keys;

    /// <summary>Files that cannot be reached because an earlier file has the same key.</summary>
    public IReadOnlyList<string> Duplicates => duplicates;

    public static string PuppetKey(string name) => $"puppet_{name}_SkeletonData";

    /// <summary>Finds the content folder beside the executable or, in a checkout, in a folder above it.</summary>
    public static string? FindContentDir()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            // A macOS application keeps it among its resources, beside the folder of the executable.
            foreach (var content in new[] { Path.Combine(folder.FullName, "content"), Path.Combine(folder.FullName, "Resources", "content") })
            {
                if (Directory.Exists(Path.Combine(content, "art"))) return content;
            }
        }
        return null;
    }

    public Sprite? Sprite(string key) => sprites.Get(key);
    public PuppetData? Puppet(string key) => puppets.Get(key);
    public AudioClip? Clip(string key) => clips.Get(key);
    public string? Text(string key) => texts.Get(key);
    public SKTypeface? Font(string key) => fonts.Get(key);

    /// <summary>
    /// Loads the picture, puppet or sound of the key, if there is one, ahead of its first use; any thread may call it. A
    /// puppet's parts are turned into pictures too, which its first figure would otherwise do on the frame's thread. A
    /// damaged file is left for the lookup that asks for it, which reports it.
    /// </summary>
    public void Preload(string key)
    {
        try
        {
            if (sprites.Has(key)) sprites.Get(key);
            else if (puppets.Has(key)) puppets.Get(key)?.RecordParts();
            else if (clips.Has(key)) clips.Get(key);
        }
        catch (Exception fault) when (fault is ContentException or IOException or UnauthorizedAccessException)
        {
            // Nothing is kept of a file that failed, so the lookup meets the same fault.
        }
    }

    public bool HasSprite(string key) => sprites.Has(key);
    public bool HasPuppet(string key) => puppets.Has(key);
    public bool HasClip(string key) => clips.Has(key);
    public bool HasText(string key) => texts.Has(key);
    public bool Has(string key) => HasSprite(key) || HasPuppet(key) || HasClip(key) || HasText(key);

    public IEnumerable<string> TextKeys(string prefix) =>
        texts.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal));

    void Index(string path)
    {
        var folders = Path.GetRelativePath(ContentDir, path).Split(Path.DirectorySeparatorChar)[..^1];
        var name = Path.GetFileNameWithoutExtension(path);
        var isNew = (folders, Path.GetExtension(path)) switch
        {
            (["art", "rooms", var room], ".svg") => sprites.Add($"{room}/{name}.png", path),
            (["art", ..], ".svg") => sprites.Add(name, path),
            (["puppets", ..], ".svg") => puppets.Add(PuppetKey(name), path),
            (["puppets", ..], ".anim") => rigs.TryAdd(name, path),
            (["sounds", ..], ".sound") => clips.Add(name, path),
            (["fonts", ..], ".ttf" or ".otf") => fonts.Add(name, path),
            (["levels", .. var rest], ".json") => texts.Add(string.Join('/', ["data/level", .. rest, name]), path),
            (["irrigate", ..], ".json") => texts.Add($"data/irrigate/{name}", path),
            (_, ".csv" or ".json") => texts.Add(name, path),
            _ => true,
        };
        if (!isNew) duplicates.Add(path);
    }
}
