/*
 * Sets up a running game for tests of the chapter maps and gives them steps for the map window:
 * opening it, clicking, travelling and checking the last toast. The constructor starts the game
 * first, since the data and systems it then changes are those of the running game. Dispose ends
 * that game, so each test begins with a new one.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Maps;

/// <summary>A game at home with the first chapter open, and the story far enough on for all of its maps.</summary>
public abstract class ChapterScene : IDisposable
{
    protected ChapterScene(IPackageSource? packages = null)
    {
        Host = new HeadlessGame { Packages = packages ?? new InstalledContent() }.Play();
        EventManager.StartListening(EventName.AddTips, e => Toasts.Add(Texts.GetOrSelf(e.stringValue)), Maps);
        // The quest is held both as an object and as an id, and the two must be set together to
        // agree.
        GameData.MainQuest = GameData.FindMainQuest("1_40")!;
        GameData.userQuest.mainQuest = "1_40";
        GameData.functionUnlock.unlockMap = GameData.functionUnlock.unlockDailyMap = true;
        HeadlessGame.OpenChapter("c1");
    }

    protected HeadlessGame Host { get; }

    protected List<string> Toasts { get; } = [];

    protected static MapSystem Maps => MapSystem.Instance;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Replaces the whole of "c2" with a single map. Call it before completing the last map of "c1"
    /// where the test needs a chapter to go on to.
    /// </summary>
    protected static void AddSecondChapter(string package = "") =>
        GameData.allMap["c2"] = [new Map { group = "c2", mapName = "c2_1", iconName = "map_wood", assetsLabel = package }];

    protected void OpenWindow()
    {
        Maps.OpenMap();
        Host.Run(2);
    }

    /// <summary>Clicks each in turn, as soon as it has come up and settled.</summary>
    protected void Click(params string[] paths)
    {
        foreach (var path in paths)
        {
            // Waits up to 8 seconds for a widget that is shown and can be clicked, so a path may
            // name something that the click before it brings up.
            Host.RunUntil(() => HeadlessHost.FindShown(path) is { } widget && HeadlessHost.CanClick(widget), 8, path);
            Host.Run(0.6f);
            Host.Click(path);
        }
    }

    protected void ClickIsland(string mapName) => Click($"map/main/mask/scroll_view/viewport/content/{mapName}/main");

    protected void TravelByIsland(string mapName)
    {
        ClickIsland(mapName);
        AssertArrivesAt(mapName);
    }

    protected void AssertArrivesAt(string mapName)
    {
        Host.WaitForMap();
        Assert.Equal((mapName, GameStates.Normal), (GameData.currentMap, Host.State));
    }

    /// <summary>
    /// Looks at the latest toast only, and fails with an index error if there has been none.
    /// </summary>
    protected void AssertToast(string key) => Assert.Equal(Texts.Get(key), Toasts[^1]);
}
