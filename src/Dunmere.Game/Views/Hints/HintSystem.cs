namespace Dunmere.Views;

/// <summary>Shows the player where to get something: finds the nearest unit that gives it and points an arrow there.</summary>
public sealed partial class HintSystem : Singleton<HintSystem>
{
    const string NotHere = "tip/not_on_this_map";

    (string map, string unitName)? findAfterTravel;

    /// <summary>The hinted unit, while it is shown in front of those that would hide it.</summary>
    WorldNode? uncovered;

    ViewObjectBase? glowing;

    static UnitSystem Units => Controller.unitSystem;

    protected override void Awake()
    {
        arrow = Node.AddChild(new Picture("hint_arrow", "arrow") { IgnoresPointer = true }.Sized(100, 114).Hidden());
        Node.Add<UIHint>();
        EventManager.StartListening(EventName.OnAction, OnAction);
    }

    /// <summary>Finds where an item comes from, by its hint settings; <paramref name="type"/> serves other names.</summary>
    public void OnFindFuzzy(string itemName, bool isFocus = true, HintType type = HintType.Genric)
    {
        var name = itemName;
        if (GameData.FindItem(itemName) is { } item)
        {
            if (IsBetterFetched(item))
            {
                OfferTravel(item.hintTargetArgs, item.hintIcon);
                return;
            }
            type = item.hintType;
            name = type switch
            {
                HintType.Target => item.hintTargetArgs,
                HintType.Building or HintType.Character or HintType.Event => item.hintIcon.Replace("icon_", ""),
                HintType.Collectable => item.hintIcon,
                _ => itemName,
            };
        }

        var isUnit = type != HintType.Target
            && (GameData.allSource.ContainsKey(name) || GameData.allCollectable.ContainsKey(name));
        OnFind(isUnit ? HintType.Unique : type, name, isFocus);
    }

    public void OnFind(HintType hintType, string targetName, bool isFocus = true)
    {
        if (targetName == "question_mark") Toast.Show("tip/coming_soon");
        else if (targetName.Contains("portal")) Toast.Show("tip/find_the_next_portal");
        else if (targetName == "coin") PopupManager.Instance.OnRuleEarnCoin();
        else if (hintType == HintType.Gacha) ArrowTraget(BottomBar.pointGacha);
        else if (HintSearch.Best(hintType, targetName) is { } key) FindAndFocus(key, isFocus || hintType == HintType.Trigger);
        else if (MapOf(hintType) is { } map && map != GameData.currentMap) OfferTravel(map, targetName);
        else Toast.Show(NotHere);
    }

    public void OnFind(int x, int y, bool isFocus = true) => FindAndFocus(CellKey.Of(x, y), isFocus);

    public void OnFindBuilding(string target, bool isFocus = true) => OnFind(HintType.Building, target, isFocus);

    public void OnFindTrigger(string targetName) => OnFind(HintType.Trigger, targetName);

    public void OnFindSourceType(SourceType sourceType) => OnFind(HintType.SourceType, sourceType.ToString());

    public void OnFindCharacterType(string npcName)
    {
        if (HintSearch.KeysOf<NPCObject>([npcName]).FirstOrDefault() is { } key) FindAndFocus(key, true);
    }

    public void FindAndFocus(string targetXY, bool isFocus = true)
    {
        if (!Units.unitDict.TryGetValue(targetXY, out var unit))
        {
            Toast.Show(NotHere);
            return;
        }

        // Until the way is open, the hint shows what stands in it.
        if (!unit.CheckAccessibilityNoTips() && HintBlocker.Of(unit) is { } blocker) unit = blocker;
        if (isFocus) unit.viewObject.OnFind();
        PointAt(unit.viewObject);
    }

    /// <summary>The hinted unit glows until the player touches the map or opens a window; a tap on it is one too.</summary>
    public void EndGlow() => Glow(null);

    /// <summary>Points at a unit once its map has opened. Opening any other map first ends the wait.</summary>
    public void NextMapFind(string mapName, string findName) => findAfterTravel = (mapName, findName);

    /// <summary>An uncovered unit stays in front for as long as the player taps nothing else.</summary>
    public void OnMapTap(Node? tapped)
    {
        EndGlow();
        if (tapped != uncovered) Uncover(null);
    }

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.PreOpenMap) MapFind(e.stringValue);
        if (e.action == ActionType.OpenMap) EndFollowUp(BottomBar.btnMap);
    }

    void MapFind(string? openedMap)
    {
        if (findAfterTravel is not var (map, unitName)) return;
        findAfterTravel = null;
        if (map != openedMap || HintSearch.Best(HintType.Unique, unitName) is not { } key) return;

        var view = Units.unitDict[key].viewObject;
        Stage.Camera.Position = view.Position;
        PointAt(view);
    }

    void OfferTravel(string map, string unitName) => MessageManager.Instance.OnTravel(map, () => NextMapFind(map, unitName));

    /// <summary>A raw material may name a map that is rich in it. That is worth a journey when none is in reach.</summary>
    static bool IsBetterFetched(Item item) =>
        item is { hintType: HintType.Source, hintTargetArgs: { Length: > 0 } map } && map != GameData.currentMap
        && GameData.userMapDict.GetValueOrDefault(map) is { isUnlock: true }
        && MapSystem.Instance.CheckMapCondition(MapSystem.Instance.GetMap(map).unlockCondition)
        && !HintSearch.IsSourceInReach(item.name);

    /// <summary>The map on which things of a hint type stand, if they have one.</summary>
    static string? MapOf(HintType hintType) => hintType switch
    {
        HintType.Building => Map.Home,
        HintType.Event when GameData.userEventData.currentEvent is { Length: > 0 } current => current + "_1",
        _ => null,
    };

    void PointAt(ViewObjectBase view)
    {
        Glow(view);
        Uncover(null);
        if (view is UnitViewObject sprite && IsCovered(sprite)) Uncover(view.Figure);
        EventManager.TriggerEvent(EventName.ShowHintArrowWorldUI, new EventArgs { position = view.GetTipPoint() });
    }

    void Glow(ViewObjectBase? view)
    {
        if (glowing is { IsAlive: true } shown) shown.Deselect();
        glowing = view;
        glowing?.OnHighlight();
    }

    void Uncover(WorldNode? figure)
    {
        uncovered?.Order = 0;
        uncovered = figure;
        uncovered?.Order = 1;
    }

    /// <summary>Whether a click on the unit's middle would go to something that stands in front of it for good.</summary>
    static bool IsCovered(UnitViewObject view)
    {
        List<WorldNode> hits = [];
        World.Pick(view.GetCentrePoint(), hits);
        return hits.Any(hit => hit.Position.Y < view.Position.Y && hit.Get<CreatureViewObject>() is null);
    }
}
