/*
 * Turns a backup, from a backend reply or an exported file, into the complete set of save files
 * and swaps it in. Both sources pass a reader to ReplaceByBackupAsync, which parses and encodes
 * everything in memory through RestoredFiles before the disk is touched. Only then is saving
 * stopped and the set handed to the save folder on a background thread. The result is a plain true
 * or false, as bad data and disk faults are logged, not thrown.
 */
using Newtonsoft.Json;

namespace Dunmere.State;

/// <summary>Replaces the save files by those of a backup.</summary>
public static partial class ReadWrite
{
    /// <summary>
    /// Restores the files in a backend reply. After success saving stays stopped until the game restarts;
    /// after failure the old files are kept and saving goes on.
    /// </summary>
    public static void OnDownloadDataBackend(string responseText, Action? callbackSucceed, Action? callbackFailed) =>
        Report(RestoreAsync(responseText), callbackSucceed, callbackFailed).Forget();

    static Task<bool> RestoreAsync(string responseText) =>
        new BackendReply(responseText) is { IsSuccess: true } reply
            ? ReplaceByBackupAsync(() => reply.Data?.ToObject<Backup>() ?? throw new JsonException("The reply has no data."))
            : Task.FromResult(false);

    /// <summary>Checks the whole backup first, so that a fault anywhere in it leaves every file as it was.</summary>
    static async Task<bool> ReplaceByBackupAsync(Func<Backup> read)
    {
        Dictionary<string, byte[]> files;
        try
        {
            // The reader runs inside the try, so a malformed reply or file ends in false just as a
            // bad record does.
            files = RestoredFiles(read());
        }
        catch (Exception error) when (IsBadData(error) || SaveFileException.IsDiskFault(error))
        {
            Log.Warning("The backup cannot be restored: {Cause}", error.Message);
            return false;
        }

        var saver = GameSaver.Exists ? GameSaver.Instance : null;
        // Remembered so that a failed restore does not lift a stop that was already in force
        // before it.
        var wasStopped = saver?.isStopSaving ?? false;
        saver?.isStopSaving = true;
        var folder = Folder;
        var isRestored = await Background.Run(() => TryOnDisk(() => folder.ReplaceAll(files), "restore the backup"));
        if (!isRestored) saver?.isStopSaving = wasStopped;
        return isRestored;
    }

    static Dictionary<string, byte[]> RestoredFiles(Backup backup)
    {
        var root = GameData.ParseSaveRoot(backup.userData ?? "");
        root.miscData?.isDoneTutorial = true;
        var files = new Dictionary<string, byte[]> { [SaveFiles.Root] = Encode(root) };

        // An exported save carries no userInfo, so the identity now on disk is written again in
        // its place.
        Add(SaveFiles.Identity, backup.userInfo ?? SaveJson.ParseOrNull<UserInfo>(ReadUserinfo()), EncodeWithMark);
        Add(SaveFiles.Rooms, SaveJson.ParseOrNull<AllUserRoomData>(backup.roomData), EncodeWithMark);
        Add(SaveFiles.Season, SaveJson.ParseOrNull<UserSeasonData>(backup.userSeasonData), EncodeWithMark);
        Add(SaveFiles.Event, SaveJson.ParseOrNull<UserEventFileData>(backup.userEventData), Encode);
        AddMap(Map.Home, SaveJson.ParseOrNull<UserMapFileData>(backup.mainMapData));
        foreach (var (name, map) in backup.chapterMapData ?? []) AddMap(name, map);
        foreach (var (name, map) in backup.userEventMapData ?? []) AddMap(name, map);
        return files;

        void Add(string name, object? record, Func<object, byte[]> encode)
        {
            // A part that the backup lacks gets no entry, not an empty file.
            if (record != null) files[name] = encode(record);
        }

        void AddMap(string name, UserMapFileData? map)
        {
            // The name is checked even when its map is null, so a bad one fails the whole restore.
            SaveFiles.Checked(name);
            if (map != null) files[SaveFiles.OfMap(map)] = Encode(map);
        }
    }

    /// <summary>
    /// Member names must match the JSON keys. The string members hold JSON as text and are parsed a
    /// second time in RestoredFiles, while the map groups are nested objects.
    /// </summary>
    sealed record Backup(
        UserInfo? userInfo, string? userData, string? mainMapData, Dictionary<string, UserMapFileData?>? chapterMapData,
        string? roomData, string? userEventData, Dictionary<string, UserMapFileData?>? userEventMapData, string? userSeasonData);
}
