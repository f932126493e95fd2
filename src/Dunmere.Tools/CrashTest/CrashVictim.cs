using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>
/// The process that gets killed: the whole game without its window, saving as fast as it can. Each save carries its
/// number in the save root, the home map, a chapter map, the event, the room and an arcade board, and in the preferences,
/// which are written just before it; the number is printed once the save is on the disk.
/// </summary>
static class CrashVictim
{
    /// <summary>So that a victim whose killer has gone does not run for ever.</summary>
    const int MostSaves = 5000;

    const string Room = "crash";

    /// <summary>The chapter map that each save visits, to carry the save's number there too.</summary>
    public const string ChapterMap = "c1_1";

    /// <summary>The preference that carries the number.</summary>
    public const string Preference = "crash";

    /// <param name="isPowerCut">When the kill should also take what the disk had not been made to keep.</param>
    /// <param name="fatalChange">The change to the disk, from 1, before which the victim kills itself; 0 for none.</param>
    public static void Play(string dataDir, bool isPowerCut, int fatalChange)
    {
        ISaveDisk disk = isPowerCut ? new PowerCutDisk(Path.Combine(dataDir, "journal")) : new SystemDisk();
        var dying = fatalChange > 0 ? new DyingDisk(disk, fatalChange) : null;
        ReadWrite.Disk = dying ?? disk;
        Preferences.BeforeChange = dying == null ? null : dying.Change;
        using var game = new HeadlessGame(dataDir: dataDir);
        var preferences = Stage.Host.Preferences;
        var preference = preferences.GetInt(Preference);

        // No event runs here, and the arcade is never opened: their files are read as their games read them. The chapter
        // map goes through the same reader as at a visit, before the start writes anything, so that a kill lands in its
        // set-aside as it does in the home map's.
        var liveEvent = ReadWrite.ReadOrSetAside<UserEventFileData>(SaveFiles.Event);
        var board = ArcadeSaves.Load<UserArcadeMergeData>(ArcadeSaves.Merge);
        var chapter = ReadWrite.ReadOrSetAside<UserMapFileData>(SaveFiles.MapFile(ChapterMap, isEvent: false));
        game.Play();

        // A start opens the map that the last save was made on.
        if (GameData.currentMap != Map.Home) game.ChangeMap(Map.Home);
        var loaded = GameData.userProfile.crown;
        var room = RoomSystem.Instance.allRoomData.GetOrAdd(Room);
        var numbers = new SavedNumbers(loaded, QuestSystem.Instance.userEventQustDoneNum, chapter?.eventQuestDoneNum ?? 0,
            liveEvent?.eventID ?? 0, room.roomLevel, board?.moves ?? 0, preference);
        Console.WriteLine(numbers.Report());

        foreach (var number in Enumerable.Range(loaded + 1, MostSaves))
        {
            preferences.SetInt(Preference, number);
            preferences.Save();
            room.roomLevel = number;
            RoomSystem.Instance.SaveUserRoomData();
            ArcadeSaves.Save(ArcadeSaves.Merge, new UserArcadeMergeData { moves = number });
            GameData.userProfile.crown = number;
            EventMapSystem.Instance.userEventFileData = new UserEventFileData { eventID = number };
            SaveOnThisMap(game, number);

            // A map is saved only while it is open: each save visits the chapter map to reach it too, and comes back home.
            game.ChangeMap(ChapterMap);
            SaveOnThisMap(game, number);
            game.ChangeMap(Map.Home);
            Console.WriteLine(number);
        }
    }

    static void SaveOnThisMap(HeadlessGame game, int number)
    {
        QuestSystem.Instance.userEventQustDoneNum = number;
        GameSaver.Instance.SaveLocal();
        game.Step();
        Background.Settle(Timeout.InfiniteTimeSpan);
        game.Errors.ThrowIfAny();
    }
}

/// <summary>The numbers of the saves that a start found in each file.</summary>
sealed record SavedNumbers(int Root, int HomeMap, int ChapterMap, int Event, int Room, int Arcade, int Preferences)
{
    const string Start = "loaded";

    public string Report() => $"{Start} root {Root} home {HomeMap} chapter {ChapterMap} event {Event} room {Room} "
        + $"arcade {Arcade} preferences {Preferences}";

    public static bool IsReport(string line) => line.StartsWith(Start + " ");

    /// <summary>Null for a line that is no report.</summary>
    public static SavedNumbers? Parse(string? line)
    {
        var words = line?.Split(' ');
        if (words is not [Start, "root", var root, "home", var home, "chapter", var chapter, "event", var live, "room", var room,
            "arcade", var arcade, "preferences", var preferences])
            return null;
        int[] numbers = [.. new[] { root, home, chapter, live, room, arcade, preferences }
            .Select(word => int.TryParse(word, out var n) ? n : -1)];
        return numbers.Contains(-1) ? null
            : new(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], numbers[5], numbers[6]);
    }
}
