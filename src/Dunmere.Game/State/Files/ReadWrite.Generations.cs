using System.Text;
using Newtonsoft.Json;

namespace Dunmere.State;

public static partial class ReadWrite
{
    /// <summary>Where damaged files are kept: in the data folder beside the save, out of reach of clearing it.</summary>
    public const string DamagedFolder = "damaged";

    /// <summary>The files that a first start may write before there is any progress to lose.</summary>
    static readonly string[] StartingFiles = [SaveFiles.Identity, SaveFiles.RawSeason];

    public static string DamagedFolderPath => Path.Combine(Stage.Host.DataDir, DamagedFolder);

    /// <summary>
    /// Hands the record of a save file to <paramref name="use"/>. A file that cannot be read, parsed or used is set aside,
    /// and so is a missing one that left a previous generation: that generation is tried in its place. With none left,
    /// <paramref name="use"/> gets null, as when nothing was saved. The player is told once a map is open.
    /// </summary>
    /// <param name="use">Throws <see cref="SaveFileException"/> when the record does not fit the game.</param>
    /// <param name="canStartAfresh">False for a file without which nothing else makes sense: when no generation of it can be
    /// used, or it is missing beside the rest of a save, the last one stays in place and <see cref="SaveFileException"/>
    /// stops the start.</param>
    /// <param name="isLostWhenMissing">True for a file that every save holds, so that one missing with no generation was
    /// lost as well, and starts afresh as a damaged one does.</param>
    /// <exception cref="NewerSaveException">The file was written by a later version of the game.</exception>
    public static void Load<T>(
        string name, Func<string, T> parse, Action<T?> use, bool canStartAfresh = true, bool isLostWhenMissing = false)
        where T : class
    {
        var loading = LoadAsync(name, parse, record =>
        {
            use(record);
            return Task.CompletedTask;
        }, canStartAfresh, isLostWhenMissing);

        // Nothing in it waits, so it is over, and this only hands on what it threw.
        if (!loading.IsCompleted) throw new InvalidOperationException($"Loading {name} waited for a frame");
        loading.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The same, for a <paramref name="use"/> that takes frames, such as a map built a share in each: a record that it finds
    /// damaged on any of them is set aside, and the previous generation is tried, as <see cref="Load{T}"/> does.
    /// </summary>
    public static async Task LoadAsync<T>(
        string name, Func<string, T> parse, Func<T?, Task> use, bool canStartAfresh = true, bool isLostWhenMissing = false)
        where T : class
    {
        var isDamaged = false;
        while (!await TryLoadAsync(name, parse, use, canStartAfresh, isDamaged, isLostWhenMissing)) isDamaged = true;

        // A file read in the middle of play, such as an arcade board, has no opening of a map to be told at.
        if (isDamaged && IsInPlay) GameSaver.ReportDamage();
    }

    /// <summary>The record of a save file that the game can do without; null when there is none to be had.</summary>
    public static T? ReadOrSetAside<T>(string name) where T : class
    {
        T? loaded = null;
        Load(name, SaveJson.Parse<T>, record => loaded = record);
        return loaded;
    }

    /// <summary>Stops a start before anything is written, when any save file comes from a later version.</summary>
    /// <exception cref="NewerSaveException">Names the first such file.</exception>
    public static void RefuseNewerSaves()
    {
        foreach (var name in Folder.SavedNames())
        {
            string? text;
            try
            {
                text = Read(name);
            }
            catch (Exception error) when (IsDamage(error))
            {
                // Its own reader sets it aside.
                continue;
            }
            if (text != null) SaveStamp.Check(name, text);
        }
    }

    /// <returns>False when the file was set aside, and its previous generation, if any, is to be tried.</returns>
    static async Task<bool> TryLoadAsync<T>(
        string name, Func<string, T> parse, Func<T?, Task> use, bool canStartAfresh, bool isDamaged, bool isLostWhenMissing)
        where T : class
    {
        try
        {
            if (Read(name) is { } text)
            {
                SaveStamp.Check(name, text);
                await use(parse(text));
                if (isDamaged) GameData.damagedFiles.Add(new(name, IsRestored: true));
                return true;
            }
        }
        catch (Exception error) when (IsDamage(error))
        {
            if (!canStartAfresh && !Folder.HasPrevious(name)) throw new SaveFileException(name, error.Message, error);

            var keptAs = NextDamagedPath(name);
            Log.Warning(error, "{Name} is damaged, and is kept as {Copy}: {Fault:l}", name, keptAs, error.Message);
            if (Folder.SetAside(name, keptAs)) return false;

            GameData.damagedFiles.Add(new(name, IsRestored: false));
            await use(null);
            return true;
        }

        if (Folder.HasPrevious(name))
        {
            // A file is never deleted without its generations, so one that went missing was lost.
            Log.Warning("{Name} is missing, and its previous generation takes its place", name);
            Folder.SetAside(name, NextDamagedPath(name));
            return false;
        }

        if (isDamaged || isLostWhenMissing)
        {
            if (!isDamaged) Log.Warning("{Name} is missing with its generations, and starts afresh", name);
            GameData.damagedFiles.Add(new(name, IsRestored: false));
        }
        else if (!canStartAfresh && Folder.HoldsMoreThan(StartingFiles))
        {
            throw new SaveFileException(name, "it is missing, while the rest of the save is there");
        }
        await use(null);
        return true;
    }

    static bool IsInPlay => Game.Exists && Game.Instance.IsPlaying && GameSaver.Exists && !GameSaver.Instance.isPauseSaving;

    static bool IsDamage(Exception error) => error is JsonException or SaveFileException or FormatException
        or OverflowException or InvalidCastException or DecoderFallbackException;

    /// <summary>A damaged copy is never overwritten: a second damage of the same file gets the next number.</summary>
    static string NextDamagedPath(string name)
    {
        var flat = Path.ChangeExtension(name, null).Replace('/', '.');
        return Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(DamagedFolderPath, $"{flat}-{number}{Path.GetExtension(name)}"))
            .First(path => !File.Exists(path) && new FileInfo(path).LinkTarget == null);
    }
}
