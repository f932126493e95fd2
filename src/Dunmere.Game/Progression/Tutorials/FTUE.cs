namespace Dunmere.Progression;

/// <summary>Guides a new player.</summary>
public sealed class FTUE : Singleton<FTUE>
{
    // TODO(tutorials)
    public void Init() { }
}
