/*
 * Holds the ranch being visited and turns its state into events for the animal page. OpenUI picks
 * the ranch, opens the page and sends first the fixed data, then the changing state. The page
 * calls back with a fodder's index or with a touch; feeding and stroking act on the ranch and then
 * send the state anew. The other instance methods rely on the ranch that OpenUI has set.
 */
namespace Dunmere.Production;

/// <summary>
/// Feeds and strokes a ranch as a whole. No ranch leads here at present: a click on one opens <see cref="BreedingSystem"/>.
/// </summary>
public sealed class AnimalSystem : Singleton<AnimalSystem>
{
    const int LevelsPerFodder = 10;
    const float HeartSeconds = 1;

    BuildingRanchObject ranch = null!;

    string[] Fodders => ranch.building.material ?? [];

    public void OpenUI(BuildingRanchObject targetRanchObject)
    {
        // Set before the events go out, since the page answers the opening by asking for fodder 0,
        // which reads this ranch.
        ranch = targetRanchObject;
        UI.Instance.OpenPage("animal");
        EventManager.TriggerEvent(EventName.OpenAnimalUI, new EventArgs
        {
            name = ranch.building.npcName,
            displayName = Texts.Get(ranch.unit.displayName),
            stringValue = ranch.building.product,
            stringValue2 = ranch.building.name,
            stringArray = Fodders,
            functionCloseUI = CloseUI,
        });
        // Comes after the opening event, as it sets the locks on the fodder cards that the opening
        // builds.
        RefreshUI();
    }

    public void CloseUI() => EventManager.TriggerEvent(EventName.CloseAnimalUI);

    /// <summary>The friendship level at which a fodder may be fed.</summary>
    public static int LevelOf(int fodderIndex) => fodderIndex * LevelsPerFodder;

    /// <summary>
    /// The index must lie within Fodders. The names, needed counts and owned counts travel as three
    /// arrays matched by position, and the feed callback carries the same index.
    /// </summary>
    public void OnFodderInfo(int index)
    {
        var fodder = GameData.GetItem(Fodders[index]);
        EventManager.TriggerEvent(EventName.RefreshAnimalInfoUI, new EventArgs
        {
            index = index,
            displayName = Texts.Get(fodder.displayName),
            stringValue = ranch.building.product,
            intValue2 = BuildingRanchObject.YieldOf(index),
            boolValue = IsOpen(index),
            stringValue2 = IsOpen(index) ? "" : Texts.Format("ui/animal/unlock_at_level", LevelOf(index)),
            stringArray = fodder.craftMat ?? [],
            intArray = fodder.craftMatNum ?? [],
            intArray2 = [.. fodder.Recipe.Select(need => Inventory.Instance.GetItemNum(need.Name))],
            function = () => OnFeedButton(index),
        });
    }

    /// <summary>Sends a heart from one canvas point to another; the stroke counts when it lands.</summary>
    public void OnTouch(Vector2 origin, Vector2 target)
    {
        if (!ranch.isTouchable) return;

        // The heart lands a second later, when another ranch may have been opened; the stroke
        // belongs to the one that was touched.
        var stroked = ranch;
        UIVFXManager.Instance.PlayFlyerToTargetFX("heart", origin, target, HeartSeconds, callback: () =>
        {
            // Several hearts can be in the air, but a feeding is worth one stroke.
            if (stroked.isTouchable) stroked.OnTouch();
            RefreshUI();
        });
    }

    /// <summary>
    /// Fodder 0 needs level 0, fodder 1 level 10 and fodder 2 level 20, so a ranch at level 12 has
    /// the first two open.
    /// </summary>
    bool IsOpen(int fodderIndex) => ranch.FriendshipLevel >= LevelOf(fodderIndex);

    /// <summary>
    /// The order of the checks matters: ConsumeMaterial both tests and pays, so it comes last and a
    /// locked fodder or a full animal costs nothing.
    /// </summary>
    void OnFeedButton(int fodderIndex)
    {
        if (!IsOpen(fodderIndex)) return;

        if (ranch.feedRemainTime > 0)
        {
            Toast.Show(Texts.Format("ui/animal/full_come_back", Utility.GetTimeFormat(ranch.feedRemainTime)));
        }
        else if (GameData.GetItem(Fodders[fodderIndex]).ConsumeMaterial())
        {
            ranch.OnFeed(fodderIndex);
            RefreshUI();
            // Sent again because the feeding has used up materials, and the counts on the panel
            // would be out of date.
            OnFodderInfo(fodderIndex);
        }
        else
        {
            Toast.Show("tip/not_enough_mat");
        }
    }

    /// <summary>
    /// Progress is measured against the level itself: 3 strokes at level 4 read "3/4" and fill 0.75
    /// of the bar.
    /// </summary>
    void RefreshUI() => EventManager.TriggerEvent(EventName.RefreshAnimalUI, new EventArgs
    {
        level = ranch.FriendshipLevel,
        stringValue = $"{ranch.friendshipProgress}/{ranch.FriendshipLevel}",
        floatValue = (float)ranch.friendshipProgress / ranch.FriendshipLevel,
        intValue = ranch.feedRemainTime,
        boolValue = ranch.isTouchable,
    });
}
