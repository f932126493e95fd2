namespace Dunmere.Orders;

/// <summary>Runs the camp exchange.</summary>
public sealed class CampSystem : Singleton<CampSystem>
{
    // TODO(camp)
}
