/*
 * A singleton whose methods all have empty bodies, so calling them changes nothing and returns at
 * once.
 */
namespace Dunmere.Units;

// TODO(units)
public sealed class UnitManager : Singleton<UnitManager>
{
    public void Init() { }
    public void CalculateOffline(int seconds) { }
    public void InspectBubble() { }
    public void HideAllPeople() { }
    public void ExitLayout() { }
    public void ClearSpecialSelection() { }
    public void Reset() { }
}
