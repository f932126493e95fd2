/*
 * Follows two ways to finish a map. For a portal, OnOpenPortalBase offers a level whose callback
 * builds the portal, and NormalOpen later opens the choice of maps. For a repair map, the OpenMap
 * action makes OnAction collect the structures, and the window, the points and OnSelect all work
 * from that one list. Init must run first, since without its listener the list stays empty.
 */
namespace Dunmere.Maps;

/// <summary>The goal of the open map: the portal that leads on from it, or the structures that are to be repaired.</summary>
public sealed class LevelSystem : Singleton<LevelSystem>
{
    const float PassShare = 0.99f;

    /// <summary>
    /// OnAction and OpenUI store the sum here, and IsPassRepair judges by it. RepairValue returns a
    /// fresh sum but does not store it.
    /// </summary>
    public int repairFillValue;

    List<FixableObject> fixableBuilds = [];

    public void Init() => EventManager.StartListening(EventName.OnAction, OnAction);

    /// <summary>
    /// A structure counts in full or not at all: one worth 30 at level 3 of 3 and one worth 50 at
    /// level 2 of 3 give 30.
    /// </summary>
    public int RepairValue() => fixableBuilds.Where(IsFinished).Sum(structure => structure.fillValue);

    /// <summary>
    /// Of 200 points, 199 make a share of 0.995 and pass, while 197 make 0.985 and do not.
    /// </summary>
    public bool IsPassRepair() => (float)repairFillValue / GameData.currentMapData.allFill >= PassShare;

    /// <summary>The unbuilt portal offers a tile-match level; winning it builds the portal.</summary>
    public void OnOpenPortalBase(BuildingGenericObject obj)
    {
        if (!obj.isInteractable) return;

        UI.Instance.OpenPage("tilematch_menu");
        EventManagerCustom.TriggerEvent(EventName.OpenTileMatchMenu, new LevelArgs
        {
            currentLevelNumber = GameData.userMiscData.tileMatchLevelCount + 1,
            functionCloseUI = OnClosePortalBase,
            function = () => BuildPortal(obj),
        });
    }

    public void OnClosePortalBase() => EventManagerCustom.TriggerEvent(EventName.CloseTileMatchMenu, new LevelArgs());

    /// <summary>The built portal leads to the map it is a part of.</summary>
    public void NormalOpen()
    {
        if (!GameData.functionUnlock.unlockMap)
        {
            Toast.Show("tip/complete_quest_to_unlock");
            HintSystem.Instance.OnHintQuestZone();
        }
        else if (GameData.currentMapData.isEventMap) EventMapSystem.Instance.Open();
        else MapSystem.Instance.OpenMap();
    }

    public void OpenUI()
    {
        UI.Instance.OpenPage("level");
        repairFillValue = RepairValue();
        EventManagerCustom.TriggerEvent(EventName.OpenLevelUI, new RepairLevelArgs
        {
            points = repairFillValue,
            total = GameData.currentMapData.allFill,
            rows = [.. fixableBuilds.Select(RowOf)],
            functionCloseUI = CloseUI,
        });
    }

    public void CloseUI() => EventManagerCustom.TriggerEvent(EventName.CloseLevelUI);

    /// <summary>Leaves the window and points at one of its structures.</summary>
    public void OnSelect(int slotID)
    {
        CloseUI();
        // The slot ID is the structure's index in the list, as Select passed it to RowOf.
        HintSystem.Instance.OnFind(fixableBuilds[slotID].x, fixableBuilds[slotID].y, true);
    }

    void OnAction(EventArgs e)
    {
        if (e.action != ActionType.OpenMap) return;

        var isRepairMap = GameData.currentMapData.passType == MapConditionType.Repair;
        // On other maps the list is emptied, so the points of the previous map drop to 0.
        fixableBuilds = isRepairMap ? [.. UnitManager.Instance.GetUnitByType<FixableObject>().Where(IsStructure)] : [];
        repairFillValue = RepairValue();
        if (!isRepairMap) return;

        EventManager.TriggerEvent(EventName.UpdateMainUI, new EventArgs { name = "token_repair", intValue = repairFillValue });
    }

    static void BuildPortal(BuildingGenericObject portal)
    {
        ActingSystem.Instance.StartActing(false, 0);
        // From here on OnOpenPortalBase refuses this portal, so it offers no second level.
        portal.isInteractable = false;
        portal.OnPortalComplete();
    }

    static bool IsStructure(FixableObject fixable) => fixable.fixableType == FixableType.Repair;

    static bool IsFinished(FixableObject structure) => structure.level == structure.maxLevel;

    static ScrollLevelData RowOf(FixableObject structure, int slotID) => new(
        slotID, structure.unit.name, structure.level, structure.fillValue,
        structure.CheckAccessibilityNoTips(), IsFinished(structure));
}
