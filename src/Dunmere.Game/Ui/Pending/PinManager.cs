/*
 * Accepts requests to check pins, changes nothing and holds no state.
 */
namespace Dunmere.Ui;

// TODO(ui)
public sealed class PinManager : Singleton<PinManager>
{
    public void Init() { }
    public void CheckBankDailyFreeItem() { }
    public void CheckInventoryCollectionPin() { }
    public void CheckMapStarPin() { }
}
