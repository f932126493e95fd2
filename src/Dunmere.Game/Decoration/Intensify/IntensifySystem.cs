namespace Dunmere.Decoration;

/// <summary>Enhances buildings.</summary>
public sealed class IntensifySystem : Singleton<IntensifySystem>
{
    // TODO(decoration)
    public void Init() { }
}
