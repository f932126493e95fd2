using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>
/// The process that gets killed: the whole game without its window, saving as fast as it can. Each save carries its
/// number in the save root and in the map, event and room files, and the number is printed once the save is on the disk.
/// </summary>
static class CrashVictim
{
    /// <summary>So that a victim whose killer has gone does not run for ever.</summary>
    const int MostSaves = 5000;

    const string Room = "crash";

    /// <summary>What a start reports when every file is of this save.</summary>
    public static string LoadReport(int save) => LoadReport(save, save, save, save);

    /// <summary>What a start reports when the save root went back to the generation before the others.</summary>
    public static string LoadReportWithRoot(int root, int save) => LoadReport(root, save, save, save);

    /// <param name="isPowerCut">When the kill should also take what the disk had not been made to keep.</param>
    /// <param name="fatalChange">The change to the disk, from 1, before which the victim kills itself; 0 for none.</param>
    public static void Play(string dataDir, bool isPowerCut, int fatalChange)
    {
        ISaveDisk disk = isPowerCut ? new PowerCutDisk(Path.Combine(dataDir, "journal")) : new SystemDisk();
        ReadWrite.Disk = fatalChange > 0 ? new DyingDisk(disk, fatalChange) : disk;
        using var game = new HeadlessGame(dataDir: dataDir);

        // Opening the home map saves again, so these two are read before the game starts.
        var map = SaveJson.ParseOrNull<UserMapFileData>(ReadWrite.ReadUserMapData(Map.Home, isEvent: false));
        var liveEvent = SaveJson.ParseOrNull<UserEventFileData>(ReadWrite.ReadUserEventData());
        game.Play();
        var loaded = GameData.userProfile.crown;
        var room = RoomSystem.Instance.allRoomData.GetOrAdd(Room);
        Console.WriteLine(LoadReport(loaded, map?.eventQuestDoneNum ?? 0, liveEvent?.eventID ?? 0, room.roomLevel));

        foreach (var number in Enumerable.Range(loaded + 1, MostSaves))
        {
            room.roomLevel = number;
            RoomSystem.Instance.SaveUserRoomData();
            GameData.userProfile.crown = number;
            QuestSystem.Instance.userEventQustDoneNum = number;
            EventMapSystem.Instance.userEventFileData = new UserEventFileData { eventID = number };
            GameSaver.Instance.SaveLocal();
            game.Step();
            Background.Settle(Timeout.InfiniteTimeSpan);
            game.Errors.ThrowIfAny();
            Console.WriteLine(number);
        }
    }

    static string LoadReport(int root, int map, int liveEvent, int room) =>
        $"loaded root {root} map {map} event {liveEvent} room {room}";
}
