using System.Diagnostics.CodeAnalysis;

namespace Dunmere.Units;

/// <summary>The units of the open map: which stands where, which are saved, and which cells are cleared for good.</summary>
public sealed partial class UnitSystem
{
    public readonly UnitView unitView;

    /// <summary>Every unit, by anchor cell; creatures by name.</summary>
    public readonly GenericDictionary<string, UnitObject> unitDict = new();

    internal readonly SavedUnits savedUnits = new();

    /// <summary>The units that the map's save records. The others come back as the map file describes them.</summary>
    public IReadOnlyDictionary<string, UnitObject> userUnitDict => savedUnits.Units;

    List<int[]> userCleanupUnitList = [];

    public UnitSystem(Node parent)
    {
        var layer = parent.Find("Unit") ?? parent.AddChild(new Node("Unit"));
        unitView = layer.Get<UnitView>() ?? layer.Add<UnitView>();
        unitView.Init();
    }

    /// <summary>The cells whose map-file unit is gone for good, as the map's save stores them.</summary>
    [AllowNull]
    public List<int[]> UserCleanupUnitList
    {
        get => userCleanupUnitList;
        set
        {
            userCleanupUnitList = value ?? [];
            UserCleanupUnitdic.Clear();
            foreach (var (index, cell) in userCleanupUnitList.Index())
                UserCleanupUnitdic.TryAdd(CellKey.Of(cell[0], cell[1]), index);
        }
    }

    /// <summary>The place of each cleared cell in <see cref="UserCleanupUnitList"/>, by cell key.</summary>
    public Dictionary<string, int> UserCleanupUnitdic { get; } = [];

    public void OnSelect(string name) => Find<UnitObject>(name)?.OnSelect();

    /// <summary>Removes a unit and records its cell as cleared.</summary>
    public void Kill(UnitObject unit)
    {
        AddCleanupUnit(unit.x, unit.y);
        RemoveUserUnit(unit);
    }

    /// <summary>Removes a unit that the player stored, collected or sold, so that the map file does not bring it back.</summary>
    public void RemoveUserUnit(UnitObject unit)
    {
        RetirePreset(unit);
        Erase(unit);
    }

    /// <summary>Removes a unit from the running map without any record.</summary>
    public void Erase(UnitObject unit)
    {
        Unregister(unit);
        unitView.Remove(unit.viewObject);
    }

    /// <summary>Takes a building off the map and into the player's pocket.</summary>
    public void PickupKill(UnitObject unit)
    {
        AddCleanupUnit(unit.x, unit.y);
        RetirePreset(unit);
        Unregister(unit);
        unitView.PickupRemove(unit.viewObject);
    }

    /// <summary>Files a carried unit under its new cell. The carrier sees to the grid.</summary>
    public void Relocate(int x, int y, int newX, int newY, Facing facing)
    {
        if (Find<MovableUnitObject>(x, y) is not { } unit)
        {
            Log.Error("No unit stands at {X},{Y} to be relocated", x, y);
            MessageManager.Instance.OnTimeout();
            return;
        }

        // A building's save entry names its origin and has no facing; the entries of the other kinds are the reverse.
        if (unit is not BuildingObject)
        {
            RetirePreset(unit);
            unit.facing = facing;
        }

        var oldKey = unit.Key;
        unit.Relocate(newX, newY);
        unitDict.Remove(oldKey);
        savedUnits.Leave(oldKey);
        unitDict.Add(unit.Key, unit);
        savedUnits.Join(unit);
        if (UnitManager.Instance.unitDict.Remove(oldKey)) UnitManager.Instance.unitDict.Add(unit.Key, unit);
        unitView.Relocate(unit.viewObject, newX, newY, facing);
    }

    public void Clear()
    {
        unitDict.Clear();
        unitView.Clear();
    }

    /// <summary>Records that the map file's unit at the cell is gone for good.</summary>
    public void AddCleanupUnit(int x, int y)
    {
        if (UserCleanupUnitdic.TryAdd(CellKey.Of(x, y), userCleanupUnitList.Count)) userCleanupUnitList.Add([x, y]);
    }

    void RetirePreset(UnitObject unit)
    {
        if (unit is not MovableUnitObject { isPreset: true } preset) return;

        AddCleanupUnit(preset.originX, preset.originY);
        preset.isPreset = false;
    }

    void Unregister(UnitObject unit)
    {
        unitDict.Remove(unit.Key);
        savedUnits.Leave(unit.Key);
        UnitManager.Instance.Forget(unit);
        BubbleManager.Instance.KillBubble(unit.Key);
        Controller.gridSystem.SetGridOccupied(unit.x, unit.y, false, unit.unit.size, unit.facing);
    }
}
