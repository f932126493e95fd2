namespace Dunmere.Units;

/// <summary>The rules of one thing that stands on the map. It blocks its cells from the moment it is made.</summary>
public abstract class UnitObject : ITimewait
{
    public int x;
    public int y;
    public Facing facing { get; set => SetSaved(ref field, value); }

    public Unit unit { get; set => SetSaved(ref field, value); }

    /// <summary>Bound by the registry right after the unit is made.</summary>
    public ViewObjectBase viewObject = null!;

    protected UnitObject(int x, int y, string targetName, Facing facing, Unit? unitFromMapData = null)
    {
        this.x = x;
        this.y = y;
        this.facing = facing;
        unit = unitFromMapData ?? RowOf(GameData.allUnit, targetName);
        SetAvailable(false);
    }

    /// <summary>What the registries and the unit's bubble know it by: its anchor cell, or a creature's name.</summary>
    public virtual string Key => CellKey.Of(x, y);

    /// <summary>False once the unit was removed or its map closed. Callbacks that outlive a click check it.</summary>
    public bool IsOnMap => Registry.unitDict.TryGetValue(Key, out var standing) && standing == this;

    protected static GridSystem Cells => Controller.gridSystem;
    protected static UnitSystem Registry => Controller.unitSystem;
    protected static bool IsHomeMap => GameData.currentMap == Map.Home;
    protected static bool IsBoosterArmed => BoosterSystem.Instance.isBoosterState;
    protected Vector2 ViewPosition => viewObject.Position;

    /// <summary>Turns the unit into another one in the same place; the two may differ in size.</summary>
    public virtual void Refresh(string targetName)
    {
        SetAvailable(true);
        unit = RowOf(GameData.allUnit, targetName);
        SetAvailable(false);
    }

    public virtual void OnSelect() { }

    /// <summary>Removes the unit for good: the map file's unit at this cell is never placed again.</summary>
    public virtual void Kill() => Registry.Kill(this);

    /// <summary>Removes the unit from the running map only.</summary>
    public virtual void Erase() => Registry.Erase(this);

    /// <summary>Runs once the whole map is built and restored.</summary>
    public virtual void OnStart() { }

    /// <summary>Runs when the unit's anchor cell comes within the player's reach.</summary>
    public virtual void OnFind() { }

    public virtual void OnVFX() { }

    /// <summary>Rebuilds the bubble over the unit.</summary>
    public virtual void InspectBubble() { }

    public virtual void SetViewObject(ViewObjectBase view) => viewObject = view;

    public virtual bool OnClock() => false;

    public virtual void OnTick() { }

    public virtual void CalculateOffline(int offline) { }

    public virtual void Reset() { }

    /// <summary>From now on the unit is written into the map's save.</summary>
    public void SetDirty() => Registry.savedUnits.Join(this);

    /// <summary>The unit's entry in the last save, and what it was made from; the save reuses it while that holds.</summary>
    internal SavedEntry? savedEntry;

    /// <summary>
    /// Tells the map's save that a value of the unit's entry changed. Every member that such a value is kept in calls
    /// this when it is set, for the classes that <see cref="UnitEntries.TellsItsChanges"/> names.
    /// </summary>
    protected internal void NoteChange()
    {
        if (savedEntry != null) Registry.savedUnits.NoteChange(this);
    }

    /// <summary>Sets a member whose value is written into the unit's save entry.</summary>
    protected void SetSaved<T>(ref T member, T value)
    {
        member = value;
        NoteChange();
    }

    public bool CheckAccessibilityNoTips() => Cells.CheckAccessibility(x, y, unit.size, facing);

    public bool CheckAccessibility()
    {
        if (CheckAccessibilityNoTips()) return true;

        Toast.Show("tip/path_is_blocked");
        return false;
    }

    /// <summary>False while a booster is armed; a source then becomes the booster's target.</summary>
    protected bool CheckInteractable()
    {
        if (!IsBoosterArmed) return true;

        if (unit.type == UnitType.Source) BoosterSystem.Instance.OnSelect(this);
        return false;
    }

    protected bool AnswersClick() => CheckAccessibility() && CheckInteractable();

    protected static T RowOf<T>(IReadOnlyDictionary<string, T> table, string name) =>
        table.TryGetValue(name, out var row)
            ? row
            : throw new KeyNotFoundException($"No {typeof(T).Name} row is named '{name}'.");

    protected void SetAvailable(bool isAvailable) => Cells.SetGridAvailable(x, y, isAvailable, unit.size, facing);

    /// <summary>Keeps walkers and other units off the footprint, but lets the unlocking fill pass through it.</summary>
    protected void Occupy() => Cells.SetGridOccupied(x, y, true, unit.size, facing);

    protected void OpenCellsBehind() => Cells.FloodFill(x, y, false);

    protected internal void JoinTick() => UnitManager.Instance.AddToOnTickList(this);

    /// <summary>What is left of a countdown after time away; the unit goes on ticking while that is more than nothing.</summary>
    protected internal int CatchUp(int secondsLeft, int offline)
    {
        if (secondsLeft <= offline) return 0;

        JoinTick();
        return secondsLeft - offline;
    }

    protected void Announce(ActionType action) => Announce(new EventArgs { action = action, stringValue = unit.name });

    protected internal void AnnounceWithCell(ActionType action) =>
        Announce(new EventArgs { action = action, stringValue = unit.name, intArray = [x, y] });

    protected internal static void Announce(EventArgs action) => EventManager.TriggerEvent(EventName.OnAction, action);

    protected internal void PlayEffect(string? effect)
    {
        if (!string.IsNullOrEmpty(effect)) VFXManager.Instance.PlayVFX(effect, ViewPosition);
    }

    /// <summary>Gives the player items that tumble out of the unit.</summary>
    protected void Drop(string item, int count) => Loot.Drop(item, count, ViewPosition);

    protected void Drop(IEnumerable<string> amounts)
    {
        foreach (var (item, count) in Loot.Parse(amounts)) Drop(item, count);
    }

    /// <summary>Shows a button over the unit that names a price.</summary>
    protected void AskFor(string item, int count, Action onPressed, bool shakes = false) =>
        InfoSystem.Instance.OnInfoBubbleButton(viewObject.GetTipPoint(), item, count, onPressed, shakes);

    /// <summary>Puts an icon over the unit, or takes its bubble away. Units out of reach show nothing.</summary>
    protected internal void ShowIconBubble(string? icon)
    {
        if (!CheckAccessibilityNoTips()) return;

        KillBubble();
        if (string.IsNullOrEmpty(icon)) return;

        var bubble = NewBubble(BubbleType.Icon, icon);
        BubbleManager.Instance.CreateBubble(bubble);
    }

    protected internal BubbleArg NewBubble(BubbleType type, string icon) => new()
    {
        bubbleType = type,
        bubbleName = Key,
        iconName = icon,
        pos = viewObject.GetBubblePoint(),
        ViewObjectBase = viewObject,
        onSelectAction = OnSelect,
    };

    protected internal void KillBubble() => BubbleManager.Instance.KillBubble(Key);
}
