namespace Dunmere.Progression;

/// <summary>Hands out the daily bonus.</summary>
public sealed class DailybonusSystem : Singleton<DailybonusSystem>
{
    // TODO(daily bonus)
    public void Init() { }
    public void Open() => Toast.ComingSoon();
    public void ResetDaily() { }
    public void Unlocker() { }
}
