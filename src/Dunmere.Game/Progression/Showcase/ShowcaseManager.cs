/*
 * Opens a showcase page and then sends it its content as an event, which the page's Open method
 * handles. Keep that order, since a page that is not yet listening would miss the event.
 */
namespace Dunmere.Progression;

/// <summary>Announces a building or a relic that was picked up, and a chapter that was opened.</summary>
public sealed class ShowcaseManager : Singleton<ShowcaseManager>
{
    public const string ChapterPage = "showcase_new_chapter";

    public void OnShowcasePickupBuilding(string targetName) => ShowPickup(ShowcaseType.Building, targetName);

    public void OnShowPickupRelic(string targetName) => ShowPickup(ShowcaseType.Relic, targetName);

    /// <summary>Also unlocks the chapter's character.</summary>
    public void OnNewChapter(int chapterID)
    {
        // If several packages share the chapter the last one counts; if none does, the result is
        // null and the fields below become empty strings, for which the page shows no tile.
        var package = GameData.allDLC.Values.LastOrDefault(package => package.chapter == chapterID);
        // The first card speaks for its whole set, here for the chapter and below for the set's
        // name.
        var cards = GameData.allCard.Values.LastOrDefault(cards => cards[0].unlockChapter == chapterID);
        GameData.userCharacter.UnlockUserCharacterData(package?.character);

        UI.Instance.OpenPage(ChapterPage);
        EventManagerCustom.TriggerEvent(EventName.OpenShowcaseNewChapterUI, new ShowcaseNewChapterArgs
        {
            chapterID = chapterID,
            theme = package?.mapIcon ?? "",
            character = package?.character is { Length: > 0 } name ? "icon_" + name : "",
            cardSet = cards == null ? "" : "pic_card_set_" + cards[0].setName,
        });
    }

    static void ShowPickup(ShowcaseType type, string targetName)
    {
        UI.Instance.OpenPage("showcase_pickup");
        EventManagerCustom.TriggerEvent(EventName.OpenShowcaseUI, new ShowcaseArgs { type = type, targetName = targetName });
    }
}
