namespace Dunmere.Orders;

/// <summary>Runs the kitchen.</summary>
public sealed class KitchenSystem : Singleton<KitchenSystem>
{
    public void Init() { }

    public void Open() { }
}
