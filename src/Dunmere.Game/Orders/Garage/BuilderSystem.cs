namespace Dunmere.Orders;

/// <summary>The builder, still without any work of its own; the start-up does not add it.</summary>
public sealed class BuilderSystem : Singleton<BuilderSystem>
{
    public void Init() { }
}
