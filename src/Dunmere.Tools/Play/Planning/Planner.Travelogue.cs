using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The travel log: the gems of every source that has reached its target, and the reward of every theme found.
public sealed partial class Planner
{
    /// <summary>Sources whose cell the log's list never showed; they wait for another day.</summary>
    readonly HashSet<string> logOutOfSight = [];

    UseControls? ClaimTravelLog()
    {
        if (!GameData.functionUnlock.unlockTravelogue) return null;

        var (log, opener) = (GameData.userTravelogue, UIBottom.Instance.btnTravelogue);
        var page = TravelogueSystem.Page;
        var themes = TravelogueSystem.Themes().ToList();
        if (themes.Find(theme => !log.CheckIsSourceGroupClaimed(theme.package.label)
                && log.GetFoundSourceNum(theme.package.label) >= theme.sources.Count).package != null)
            return new UseControls("claim a travel log theme", ShownIn(page, "header", "btn_claim"), opener, Tray);

        // Each theme starts a new line of the book, so a source's place counts the lines of the themes before it.
        var book = themes.SelectMany(theme => theme.sources.Chunk(TravelogueContentData.Columns))
            .SelectMany((sources, line) => sources.Select((source, slot) => (source, line, slot))).ToList();
        var ready = book.FindIndex(entry => !logOutOfSight.Contains(entry.source.name)
            && log.CheckIsSourceClaimable(entry.source.theme, entry.source.name, entry.source.clearRewardTarget));
        if (ready < 0) return null;

        var (source, line, slot) = book[ready];
        var isShown = ShownIn(page, "source", "btn_claim") != null && IsShownInPanel(source.name);
        var cell = ShownIn(page, $"line_{line}", $"slot_{slot}", "main");
        if (UI.Instance.IsActive(page) && !isShown && cell == null && FindShown("msg_chat/btn_confirm") == null)
        {
            // The list makes only the lines in view; a source further down is left for another day.
            logOutOfSight.Add(source.name);
            return null;
        }
        return new UseControls("claim the travel log's gems", ShownIn("msg_chat", "btn_confirm"),
            isShown ? ShownIn(page, "source", "btn_claim") : null, cell,
            opener, Tray);
    }

    static Widget? Tray => UIBottom.Instance.btnUnfoldLeft;

    static bool IsShownInPanel(string source) =>
        ShownIn(TravelogueSystem.Page, "source", "target") is Picture { Sprite.Key: var key } && key == source;
}
