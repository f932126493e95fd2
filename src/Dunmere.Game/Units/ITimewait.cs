namespace Dunmere.Units;

/// <summary>Something that counts seconds on the unit tick.</summary>
public interface ITimewait
{
    /// <summary>True when nothing is left to count; the tick then drops the object without ticking it.</summary>
    bool OnClock();

    void OnTick();

    /// <summary>Catches up on the seconds for which the map was closed or the game asleep.</summary>
    void CalculateOffline(int offline);

    /// <summary>The daily reset.</summary>
    void Reset();
}
