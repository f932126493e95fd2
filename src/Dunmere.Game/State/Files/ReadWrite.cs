using System.Runtime.CompilerServices;
using System.Text;

namespace Dunmere.State;

/// <summary>
/// Reads and writes the player's files. A reader gives null when nothing is saved yet. A writer returns at once;
/// what it wrote can be read back immediately, and reaches the disk in the background.
/// </summary>
public static partial class ReadWrite
{
    const string PackageCacheFolder = "packages";
    const long LittleSpaceBytes = 100 << 20;

    // One per host rather than per start-up, because files may still be on their way to the disk during a restart.
    static readonly ConditionalWeakTable<Host, SaveFolder> Folders = [];

    static SaveFolder Folder =>
        Folders.GetValue(Stage.Host, host => new SaveFolder(Path.Combine(host.DataDir, SaveFiles.Folder), Disk));

    /// <summary>The file system under the save; a test of power cuts puts one of its own here before the game starts.</summary>
    public static ISaveDisk Disk { get; set; } = new SystemDisk();

    /// <summary>The text of a file named as in <see cref="SaveFiles"/>.</summary>
    public static string? Read(string name) =>
        GameSaver.Exists && GameSaver.Instance.filesForNextSave.TryGetValue(name, out var content)
            ? SaveFolder.Decode(content)
            : Folder.Read(name);

    public static string? ReadUserData() => Read(SaveFiles.Root);

    public static string? ReadUserinfo() => Read(SaveFiles.Identity);

    public static string? ReadUesrRoomData() => Read(SaveFiles.Rooms);

    public static string? ReadUserSeasonData() => Read(SaveFiles.Season);

    public static string? ReadUserSeasonRawData() => Read(SaveFiles.RawSeason);

    public static string? ReadUesrArcadeData(string name) => Read(SaveFiles.Arcade(name));

    public static string? ReadUserEventData() => Read(SaveFiles.Event);

    public static string? ReadUserMapData(string fileName, bool isEvent) =>
        Read(SaveFiles.MapFile(GameData.currentMapData.isStarMap ? SaveFiles.StarMapName : fileName, isEvent));

    public static string? GetUserInfoID() => SaveJson.ParseOrNull<UserInfo>(ReadUserinfo())?.userID;

    /// <summary>The shipped design of a map.</summary>
    public static string? ReadMapData(string mapName) => CSVLoader.ReadInstalled(mapName);

    public static string? ReadRawRoomData(string roomName) => Catalogue.Text(roomName);

    public static string? ReadEventData(string eventName) => Catalogue.Text(eventName + "_eventdata");

    public static void WriteUserinfo(UserInfo data) => WriteAlone(SaveFiles.Identity, data);

    public static void WriteUesrRoomData(AllUserRoomData data) => WriteProgress(SaveFiles.Rooms, data);

    public static void WriteUserSeasonData(UserSeasonData data) => WriteProgress(SaveFiles.Season, data);

    public static void WriteRemoteSeasonData(SeasonData data) => WriteAlone(SaveFiles.RawSeason, data);

    public static void WriteUserArcadeData(string name, object arcadeData) => WriteProgress(SaveFiles.Arcade(name), arcadeData);

    /// <summary>Writes the files of one save, all or none.</summary>
    /// <remarks>
    /// The records must share nothing with the running game (see <see cref="RecordCopy"/>): they are serialised in the
    /// background, or by the first read that wants them before that.
    /// </remarks>
    /// <param name="otherFiles">Contents by name, which belong to the same state of the game.</param>
    public static Task<bool> PerformAllUserWriteWritesAsync(
        UserFileData userData, UserMapFileData? mapData, UserEventFileData? eventData, Dictionary<string, byte[]> otherFiles)
    {
        var files = otherFiles.ToDictionary(file => file.Key, file => new Lazy<byte[]>(file.Value));
        files[SaveFiles.Root] = new(() => Encode(userData));
        if (mapData != null) files[SaveFiles.OfMap(mapData)] = new(() => MapFileText.WriteStamped(mapData, Game.AppVersion));
        if (eventData != null) files[SaveFiles.Event] = new(() => Encode(eventData));
        return WriteAsync(files);
    }

    /// <summary>False when the disk refused; the old files are then still in force.</summary>
    public static bool ClearAllUserData() => TryOnDisk(() => Folder.Clear(), "delete the save");

    /// <summary>Moves the whole save aside, to <paramref name="target"/>, so that a new game can begin.</summary>
    /// <returns>False when the disk refused, and the save is still in force.</returns>
    public static bool KeepAsideAndClear(string target)
    {
        var isKept = TryOnDisk(() => Folder.MoveAside(target), "set the save aside");
        if (isKept) Log.Information("The old save is kept in {Folder}", target);
        return isKept;
    }

    /// <summary>A name for the save set aside now, with the time in it.</summary>
    public static string KeptSavePath =>
        Path.Combine(Stage.Host.DataDir, $"{SaveFiles.Folder}-{Time.UtcNow:yyyy-MM-dd-HHmmss}");

    public static bool IsStorageSpaceLessThan100MB()
    {
        var freeBytes = 0L;
        TryOnDisk(() => freeBytes = new DriveInfo(Stage.Host.DataDir).AvailableFreeSpace, "measure the free space");
        return freeBytes < LittleSpaceBytes;
    }

    /// <summary>Deletes downloaded content; what is installed with the game lies elsewhere.</summary>
    public static void ClearAllPackagesCache()
    {
        var cache = Path.Combine(Stage.Host.DataDir, PackageCacheFolder);
        if (Directory.Exists(cache)) TryOnDisk(() => Directory.Delete(cache, recursive: true), "clear the content cache");
    }

    // What these files record was paid for, or paid out, in the save root: the two must reach the disk together.
    static void WriteProgress(string name, object record)
    {
        if (GameSaver.Exists) GameSaver.Instance.SaveWith(name, EncodeWithMark(record));
        else WriteAlone(name, record);
    }

    static void WriteAlone(string name, object record) => WriteAsync(new() { [name] = new(EncodeWithMark(record)) }).Forget();

    static async Task<bool> WriteAsync(Dictionary<string, Lazy<byte[]>> files)
    {
        var folder = Folder;
        folder.Put(files);
        bool isWritten;
        try
        {
            isWritten = await Background.RunOnceShown(() => TryOnDisk(folder.Flush, "save the game"));
        }
        catch (Exception error)
        {
            // A record that cannot be written as text; nothing of the set reached the disk, and the next save tries again.
            Log.Error(error, "A save could not be written out");
            isWritten = false;
        }
        if (GameSaver.Exists) GameSaver.Instance.OnWritten(isWritten);
        return isWritten;
    }

    static bool TryOnDisk(Action work, string purpose)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (SaveFileException.IsDiskFault(error))
        {
            Log.Error(error, "Could not {Purpose:l}", purpose);
            return false;
        }
    }

    static byte[] Encode(object record) => SaveJson.WriteStamped(record, Game.AppVersion);

    /// <summary>The identity, room, arcade and season files begin with a byte-order mark.</summary>
    static byte[] EncodeWithMark(object record) => [.. Encoding.UTF8.Preamble, .. Encode(record)];
}
