using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dunmere.State;

/// <summary>Copies the player's progress to a file of the tester's and back, in the shape of a backup.</summary>
public static partial class ReadWrite
{
    public const string ExportFolder = "exports";

    public const long MostImportBytes = SaveFiles.MostBytes;

    /// <summary>The save root, the home map, the maps of the current chapter and the rooms, as last saved.</summary>
    public static string? ExportUserData()
    {
        try
        {
            return OnTestSaveUserData(ReadUserData(), Read(SaveFiles.OfMap(Map.Home, isEvent: false)),
                AsText(ReadMaps(GameData.userProfile.ChapterGroup, isEvent: false)), ReadUesrRoomData());
        }
        catch (Exception error) when (IsBadData(error) || SaveFileException.IsDiskFault(error))
        {
            Log.Warning("The save cannot be exported: {Cause}", error.Message);
            return null;
        }
    }

    /// <summary>Writes the files into one new file of the export folder, and gives its path; null if the disk refused.</summary>
    public static string? OnTestSaveUserData(string? userData, string? mainMapData, string? chapterMapData, string? roomData)
    {
        var export = new JObject
        {
            ["userData"] = userData,
            ["mainMapData"] = mainMapData,
            ["chapterMapData"] = string.IsNullOrEmpty(chapterMapData) ? new JObject() : JObject.Parse(chapterMapData),
            ["roomData"] = roomData,
        };
        var folder = Path.Combine(Stage.Host.DataDir, ExportFolder);
        var path = Path.Combine(folder, $"save_{TimeManager.Instance.UtcNow:yyyyMMdd_HHmmss}.json");
        return TryOnDisk(() =>
        {
            Directory.CreateDirectory(folder);
            PrivateFile.Write(path, export.ToString(Formatting.Indented));
        }, "export the save") ? path : null;
    }

    /// <summary>
    /// Replaces the save by an exported one, checked as a backup from the server is. After success saving stays stopped
    /// until the game restarts.
    /// </summary>
    public static Task<bool> OnTestLoadUserData(string path) => ReplaceByBackupAsync(() =>
    {
        var file = new FileInfo(path);
        if (!file.Exists) throw new ArgumentException($"There is no file {path}.");
        if (file.Length > MostImportBytes) throw new ArgumentException($"{path} is too large to be a save.");

        return JObject.Parse(File.ReadAllText(file.FullName)).ToObject<Backup>()
            ?? throw new JsonException("The file holds no save.");
    });
}
