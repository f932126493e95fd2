using Newtonsoft.Json;

namespace Dunmere.State;

/// <summary>Copies the save files to the backend.</summary>
public static partial class ReadWrite
{
    /// <summary>Posts the files as last saved to an endpoint; one of the callbacks runs later.</summary>
    public static void OnUploadDataBackend(string uploadType, Action callbackSucceed, Action callbackFailed) =>
        Report(UploadAsync(uploadType, isWholeAccount: true), callbackSucceed, callbackFailed).Forget();

    /// <param name="isWholeAccount">The daily backup leaves out the identity and the season.</param>
    public static async Task<bool> UploadAsync(string endpoint, bool isWholeAccount)
    {
        Dictionary<string, string?> body;
        try
        {
            var files = GatherBackup(isWholeAccount);
            body = await Background.Run(() => files.ToDictionary(file => file.Key, file => AsText(file.Value)));
        }
        catch (Exception error) when (IsBadData(error) || SaveFileException.IsDiskFault(error))
        {
            Log.Error(error, "The save files could not be read for a backup");
            return false;
        }

        return await NetUtil.PostAsync(RoutineManager.Instance, endpoint, body) is { IsSuccess: true };
    }

    static Dictionary<string, object?> GatherBackup(bool isWholeAccount)
    {
        var liveEvent = GameData.userEventData.currentEvent;
        var accountId = BackendUserManager.Exists ? BackendUserManager.Instance.userID : null;
        var userId = string.IsNullOrEmpty(accountId) ? GetUserInfoID() : accountId;
        var files = new Dictionary<string, object?> { ["userId"] = userId };
        if (isWholeAccount) files["userInfo"] = ReadUserinfo();
        files["userData"] = ReadUserData();
        files["mainMapData"] = Read(SaveFiles.OfMap(Map.Home, isEvent: false));
        // The maps below may not have been opened since their files were damaged, nor the event's file read, which waits for
        // the backend. Such a file is set aside here as at an opening, so that its previous generation goes out, and the
        // rest of the save with it.
        files["currentChapterMapData"] = ReadMaps(GameData.userProfile.ChapterGroup, isEvent: false);
        files["roomData"] = ReadUesrRoomData();
        files["userEventData"] = string.IsNullOrEmpty(liveEvent) ? "" : ReadSound<UserEventFileData>(SaveFiles.Event);
        files["userEventMapData"] = ReadMaps(liveEvent, isEvent: true);
        if (isWholeAccount) files["userSeasonData"] = ReadUserSeasonData();
        return files;
    }

    /// <summary>The text of a file as last saved, once it has been found to hold a record of its kind.</summary>
    static string? ReadSound<T>(string name) where T : class
    {
        string? sound = null;
        Load(name, text =>
        {
            SaveJson.Parse<T>(text);
            return text;
        }, text => sound = text);
        return sound;
    }

    static Dictionary<string, UserMapFileData?> ReadMaps(string? group, bool isEvent) => GameData.MapNamesOf(group).Distinct()
        .ToDictionary(name => name, name => ReadOrSetAside<UserMapFileData>(SaveFiles.OfMap(name, isEvent)));

    /// <summary>A group of maps travels as the text of one object, without the maps that were never visited.</summary>
    static string? AsText(object? file) => file is Dictionary<string, UserMapFileData?> maps
        ? SaveJson.Write(maps.Where(map => map.Value != null).ToDictionary(map => map.Key, map => map.Value))
        : (string?)file;

    // Converting a JSON value of the wrong kind throws the general exceptions too.
    static bool IsBadData(Exception error) =>
        error is JsonException or SaveFileException or FormatException or OverflowException
            or ArgumentException or InvalidCastException;

    static async Task Report(Task<bool> work, Action? onSuccess, Action? onFailure) =>
        (await work ? onSuccess : onFailure)?.Invoke();
}
