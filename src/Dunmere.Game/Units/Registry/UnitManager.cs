namespace Dunmere.Units;

/// <summary>Sorts the open map's units by role, starts them, and ticks those that count time.</summary>
public sealed partial class UnitManager : Singleton<UnitManager>
{
    /// <summary>Sources and collectables, by cell.</summary>
    public readonly GenericDictionary<string, UnitObject> sourceUnitDict = new();

    /// <summary>Buildings, workshops, landmarks, fixables, triggers and relics, by cell.</summary>
    public readonly GenericDictionary<string, UnitObject> unitDict = new();

    /// <summary>Characters, animals and visitors, by name.</summary>
    public readonly GenericDictionary<string, UnitObject> creatureDict = new();

    /// <summary>Null between two maps.</summary>
    public CharacterObject? playerObject;

    /// <summary>When the open map was last saved, in seconds of network time.</summary>
    public long timestamp;

    readonly List<ITimewait> onTickList = [];

    /// <summary>The timers told of this second: a copy, as they may add or remove others, kept for the next second.</summary>
    readonly List<ITimewait> ticking = [];

    // Both are copies, because a unit may add or remove others while it is told something.
    UnitObject[] TimedUnits => [.. unitDict.Values, .. creatureDict.Values];
    UnitObject[] AllUnits => [.. unitDict.Values, .. sourceUnitDict.Values, .. creatureDict.Values];

    public void Init()
    {
        ClockEvent.AddEvent(OnTick);
        EventManager.StartListening(EventName.OnAction, OnAction);
    }

    /// <summary>Catches the units of a freshly built map up on the time since its save, and starts them.</summary>
    public void InitMap()
    {
        CalculateOffline(timestamp > 0 ? TimeManager.Instance.GetTimeBetweenCertainTime(timestamp) : 0);
        foreach (var unit in AllUnits) unit.OnStart();
    }

    public void CalculateOffline(int offlineTime)
    {
        foreach (var unit in TimedUnits) unit.CalculateOffline(Math.Max(0, offlineTime));
    }

    /// <summary>Starts a unit that edit mode has just put down.</summary>
    public void OnStart(int x, int y)
    {
        if (unitDict.TryGetValue(CellKey.Of(x, y), out var unit)) unit.OnStart();
    }

    public void AddToOnTickList(ITimewait obj)
    {
        if (!onTickList.Contains(obj)) onTickList.Add(obj);
    }

    public void OnTick()
    {
        ticking.AddRange(onTickList);
        try
        {
            for (var i = ticking.Count - 1; i >= 0; i--)
            {
                var timer = ticking[i];
                if (timer.OnClock()) onTickList.Remove(timer);
                else timer.OnTick();
            }
        }
        finally
        {
            ticking.Clear();
        }
    }

    public void InspectBubble()
    {
        foreach (var unit in AllUnits) unit.InspectBubble();
    }

    /// <summary>The daily reset.</summary>
    public void Reset()
    {
        foreach (var creature in Creatures) creature.Reset();
    }

    public void Clear()
    {
        this.StopRoutines();
        sourceUnitDict.Clear();
        unitDict.Clear();
        creatureDict.Clear();
        onTickList.Clear();
        specialSelection.Clear();
        playerObject = null;
    }

    /// <summary>Drops a unit that has left the map.</summary>
    public void Forget(UnitObject unit)
    {
        sourceUnitDict.Remove(unit.Key);
        unitDict.Remove(unit.Key);
        creatureDict.Remove(unit.Key);
        onTickList.Remove(unit);
        specialSelection.Remove(unit);
    }

    /// <summary>Tells the units anchored at newly reached cells, and the creatures on them, that they were found.</summary>
    public void FindUnitObj(IReadOnlyList<string> checkList)
    {
        var creaturesByCell = Creatures.ToLookup(creature => CellKey.Of(creature.x, creature.y));
        foreach (var cell in checkList)
        {
            if (unitDict.TryGetValue(cell, out var unit)) unit.OnFind();
            foreach (var creature in creaturesByCell[cell]) creature.OnFind();
        }
    }

    /// <summary>Tells the gates that the fixable at a cell is finished.</summary>
    public void FixRestore(int x, int y)
    {
        foreach (var fixable in GetUnitByType<FixableObject>()) fixable.TurnKey(CellKey.Of(x, y));
    }

    /// <summary>Dresses a building in a skin, provided that the player owns it.</summary>
    public void ChangerSkin(string key, string unitName, string skinName)
    {
        var isOwned = GameData.userskinData.buildingSkinData.TryGetValue(unitName, out var skins) && skins.Contains(skinName);
        if (isOwned && unitDict.TryGetValue(key, out var unit)) (unit as IPuppetUnit)?.SetSkin(skinName);
    }

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.OpenMap) InspectBubble();
    }
}
