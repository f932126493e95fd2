namespace Dunmere.Units;

public sealed partial class UnitSystem
{
    /// <summary>The least footprint size that reaches into a square from none, one and two cells before it.</summary>
    static readonly int[] LeastSizeToReach = [0, 9, 16];

    public T? Find<T>(string key) where T : UnitObject => unitDict.TryGetValue(key, out var unit) ? unit as T : null;

    public T? Find<T>(int x, int y) where T : UnitObject => Find<T>(CellKey.Of(x, y));

    /// <summary>The units anchored at most <paramref name="size"/> cells from a cell.</summary>
    public List<T> FindGet<T>(int x, int y, int size) where T : UnitObject =>
        [.. Anchored<T>(x - size, y - size, x + size, y + size)];

    /// <summary>As <see cref="FindGet"/>, with the large units that are anchored just outside the square.</summary>
    public List<T> MixFindGet<T>(int x, int y, int size) where T : UnitObject
    {
        var (left, bottom, margin) = (x - size, y - size, LeastSizeToReach.Length - 1);
        return [.. Anchored<T>(left - margin, bottom - margin, x + size, y + size).Where(Reaches)];

        bool Reaches(T found) => found.unit.size >= LeastSizeToReach[Math.Max(0, Math.Max(left - found.x, bottom - found.y))];
    }

    public List<T> GetUnitByType<T>() where T : UnitObject => [.. unitDict.Values.OfType<T>()];

    /// <summary>The keys of the units of a name. Visitors go by the part of their name before the first "_".</summary>
    public List<string> GetUnitList<T>(string targetName) where T : UnitObject =>
        KeysOf<T>(found => (found is NPCObject ? found.unit.name.Split('_')[0] : found.unit.name) == targetName);

    public List<string> GetUnitList<T>(IReadOnlyCollection<string> targetNameList) where T : UnitObject =>
        KeysOf<T>(found => targetNameList.Contains(found.unit.name));

    List<string> KeysOf<T>(Func<T, bool> matches) where T : UnitObject =>
        [.. unitDict.Values.OfType<T>().Where(matches).Select(found => found.Key)];

    IEnumerable<T> Anchored<T>(int left, int bottom, int right, int top) where T : UnitObject
    {
        for (var column = left; column <= right; column++)
        {
            for (var row = bottom; row <= top; row++)
            {
                if (Find<T>(column, row) is { } found) yield return found;
            }
        }
    }
}
