using System.Runtime.CompilerServices;

namespace Dunmere.State;

/// <summary>
/// The units that the open map's save records, by cell, and their entries, filed by kind and name as the save writes
/// them. A save reads only the units that joined or told of a change since the last one, and those that cannot tell
/// (<see cref="UnitEntries.TellsItsChanges"/>); it reuses the filed lists of every name in which nothing changed.
/// </summary>
sealed class SavedUnits
{
    static readonly string[] Kinds =
    [
        "source", "collectable", "building", "decor", "obstacle", "trigger", "fixable", "workshop", "buildingLandmark",
        "relic", "hidden",
    ];

    /// <summary>Read into by every unit in turn; the map is saved on the main thread only.</summary>
    static readonly UnitValues Values = new();

    readonly GenericDictionary<string, UnitObject> units = new();
    readonly Dictionary<string, UnitObject> toRead = [];
    readonly Dictionary<string, UnitObject> readAlways = [];
    readonly Dictionary<string, Dictionary<string, EntryGroup>> groups = Kinds.ToDictionary(kind => kind, _ =>
        new Dictionary<string, EntryGroup>());

    public IReadOnlyDictionary<string, UnitObject> Units => units;

    /// <summary>Enters the unit into the save, under the cell it stands on now.</summary>
    /// <returns>False when a unit is saved under that cell already.</returns>
    public bool Join(UnitObject unit)
    {
        var cell = unit.Key;
        if (!units.TryAdd(cell, unit)) return false;

        toRead[cell] = unit;
        if (!UnitEntries.TellsItsChanges(unit)) readAlways[cell] = unit;
        return true;
    }

    /// <summary>Takes the unit under the cell out of the save.</summary>
    public void Leave(string cell)
    {
        if (!units.Remove(cell, out var unit)) return;

        toRead.Remove(cell);
        readAlways.Remove(cell);
        unit.savedEntry?.Group.Remove(cell);
        unit.savedEntry = null;
    }

    /// <summary>For a unit whose values changed since its entry was made.</summary>
    public void NoteChange(UnitObject unit)
    {
        if (unit.savedEntry is { } saved && units.GetValueOrDefault(saved.Cell) == unit) toRead[saved.Cell] = unit;
    }

    /// <summary>
    /// The entries by kind and name. The lists are not changed afterwards, so another thread may write them out.
    /// </summary>
    // Left to itself, the runtime would stop a later save for 10 ms to optimise this.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Dictionary<string, Dictionary<string, List<List<string?>>>> Record()
    {
        foreach (var (cell, unit) in toRead) Read(cell, unit);
        foreach (var (cell, unit) in readAlways)
        {
            if (!toRead.ContainsKey(cell)) Read(cell, unit);
        }
        toRead.Clear();

        var byKind = new Dictionary<string, Dictionary<string, List<List<string?>>>>(Kinds.Length);
        foreach (var (kind, names) in groups)
        {
            var lists = byKind[kind] = new Dictionary<string, List<List<string?>>>(names.Count);
            foreach (var (name, group) in names)
            {
                if (group.Entries is { Count: > 0 } entries) lists.Add(name, entries);
            }
        }
        return byKind;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Read(string cell, UnitObject unit)
    {
        var saved = unit.savedEntry;
        if (UnitEntries.Of(unit, Values) is not { } kind)
        {
            saved?.Group.Remove(cell);
            unit.savedEntry = null;
            return;
        }

        var names = groups[kind];
        var name = unit.unit.name;
        if (!names.TryGetValue(name, out var group)) names.Add(name, group = new EntryGroup());
        if (saved != null && saved.IsFor(cell, group, Values)) return;

        if (saved != null && saved.Group != group) saved.Group.Remove(cell);
        unit.savedEntry = saved = new SavedEntry(cell, group, Values);
        group.Put(cell, saved.Entry);
    }
}

/// <summary>The entries of one kind and name, in the order their units joined the save.</summary>
sealed class EntryGroup
{
    readonly OrderedDictionary<string, List<string?>> byCell = [];
    List<List<string?>>? entries;

    /// <summary>A list that stays as it is; a change makes a new one for the next save.</summary>
    public List<List<string?>> Entries => entries ??= [.. byCell.Values];

    public void Put(string cell, List<string?> entry)
    {
        byCell[cell] = entry;
        entries = null;
    }

    public void Remove(string cell)
    {
        if (byCell.Remove(cell)) entries = null;
    }
}
