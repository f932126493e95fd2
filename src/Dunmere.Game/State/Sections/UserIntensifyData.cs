/*
 * Records how far each building has been enhanced, as one array of numbers per building. A
 * building must be registered with AddIntensify before levels can be added, but reading an unknown
 * one simply gives 0.
 */
namespace Dunmere.State;

/// <summary>The enhancement level and attribute points of each building.</summary>
public class UserIntensifyData
{
    public const int MaxLevel = 60;

    /// <summary>The order in which the points follow the level in a building's record.</summary>
    static readonly List<IntensifyAttribute> Stored =
    [
        IntensifyAttribute.Accelerate, IntensifyAttribute.Double, IntensifyAttribute.Boost,
        IntensifyAttribute.CoinValue, IntensifyAttribute.Slot,
    ];

    /// <summary>
    /// Place 0 holds the level and places 1 to 5 the points in the order of Stored, so reordering
    /// that list would give saved points another meaning.
    /// </summary>
    public Dictionary<string, int[]> intenDict = [];

    public void AddIntensify(string name) => intenDict.TryAdd(name, new int[1 + Stored.Count]);

    public void AddIntenLevel(string name, IntensifyAttribute type)
    {
        if (!intenDict.TryGetValue(name, out var record) || record[0] >= MaxLevel) return;

        record[0]++;
        // Level and points rise together, so each level gained is one point in one attribute.
        record[PlaceOf(type)]++;
    }

    public int GetIntenLevel(string name) => Read(name, 0);

    public int GetPoints(string name, IntensifyAttribute type) => Read(name, PlaceOf(type));

    public int GetIntenProduce(string name) => GetPoints(name, IntensifyAttribute.Accelerate);

    public int GetIntenCoin(string name) => GetPoints(name, IntensifyAttribute.CoinValue);

    public int GetIntenSlot(string name) => GetPoints(name, IntensifyAttribute.Slot);

    /// <summary>Whether the building's craft times are cut.</summary>
    public bool CheckIntenLevel(string name) => GetIntenProduce(name) > 0;

    /// <summary>
    /// CoinValue is at index 3 and so at place 4. A type missing from Stored would give 0, the
    /// level's place.
    /// </summary>
    static int PlaceOf(IntensifyAttribute type) => 1 + Stored.IndexOf(type);

    int Read(string name, int place) => intenDict.GetValueOrDefault(name)?.ElementAtOrDefault(place) ?? 0;
}
