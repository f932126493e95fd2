namespace Dunmere.Views;

/// <summary>Chooses the unit of the open map that a hint should point at.</summary>
static class HintSearch
{
    static GenericDictionary<string, UnitObject> Units => Controller.unitSystem.unitDict;

    /// <summary>The key of the unit, or null when the map has none.</summary>
    public static string? Best(HintType hintType, string name) => hintType switch
    {
        HintType.Target => Nearest(name.Split('&').SelectMany(part => KeysOf<UnitObject>([part]))),
        HintType.Building or HintType.Event or HintType.Genric => Nearest(UnitManager.Instance.GetHintUnitList(name)),
        HintType.Character => KeysOf<NPCObject>([name]).FirstOrDefault(key => Units[key] is NPCObject { isComplete: false }),
        HintType.Source => Nearest(KeysOf<UnitObject>(UnitsDropping(name))),
        HintType.SourceType => Nearest(KeysOf<UnitObject>(SourcesOfType(name))),
        HintType.Trigger => BestTrigger(name),
        HintType.Unique or HintType.Collectable => Nearest(KeysOf<UnitObject>(WithEarlierStages(name))),
        _ => null,
    };

    public static bool IsSourceInReach(string item) =>
        KeysOf<UnitObject>(UnitsDropping(item)).Any(key => Units[key].CheckAccessibilityNoTips());

    public static IEnumerable<string> KeysOf<T>(HashSet<string> names) where T : UnitObject =>
        Units.Where(entry => entry.Value is T && names.Contains(entry.Value.unit.name)).Select(entry => entry.Key);

    /// <summary>The unit nearest the middle of the screen, among those the player can walk to if there are any.</summary>
    static string? Nearest(IEnumerable<string> keys)
    {
        var present = keys.Where(Units.ContainsKey).ToList();
        var reachable = present.FindAll(key => Units[key].CheckAccessibilityNoTips());
        var (x, y) = Isometric.WorldToCell(CameraControl.Instance.GetCenterPosition());
        return Closest(reachable.Count > 0 ? reachable : present, x, y);
    }

    /// <summary>One that is ready to harvest, else one to repair in reach, else any to repair.</summary>
    static string? BestTrigger(string name)
    {
        var triggers = KeysOf<TriggerObject>([name]).ToLookup(key => ((TriggerObject)Units[key]).phase);
        var broken = triggers[TriggerPhase.Base];
        var player = UnitManager.Instance.playerObject!;
        return Closest(triggers[TriggerPhase.Harvest], player.x, player.y)
            ?? Closest(broken.Where(key => Controller.gridSystem.CheckUnlock(Units[key].x, Units[key].y)), player.x, player.y)
            ?? Closest(broken, player.x, player.y);
    }

    static string? Closest(IEnumerable<string> keys, int x, int y) =>
        keys.MinBy(key => new Vector2(Units[key].x - x, Units[key].y - y).LengthSquared());

    /// <summary>A source may not stand in reach yet, but be what another one leaves behind.</summary>
    static HashSet<string> WithEarlierStages(string name) =>
        [name, .. GameData.allSource.Where(source => source.Value.degrade == name).Select(source => source.Key)];

    public static HashSet<string> UnitsDropping(string item) =>
    [
        .. GameData.allSource.Where(source => Drops(source.Value.drop, item)).Select(source => source.Key),
        .. GameData.allCollectable.Where(find => Drops(find.Value.drop, item)).Select(find => find.Key),
    ];

    static bool Drops(IEnumerable<string>? dropList, string item) => (dropList ?? []).Any(drop => drop.Split('^')[0] == item);

    static HashSet<string> SourcesOfType(string typeName) =>
        [.. GameData.allSource.Where(source => source.Value.sourceType.ToString() == typeName).Select(source => source.Key)];
}
