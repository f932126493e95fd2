namespace Dunmere.Decoration;

/// <summary>Runs edit mode.</summary>
public sealed class LayoutSystem : Singleton<LayoutSystem>
{
    // TODO(layout)
    public void Init() { }
    public void Open() { }
    public void ResetMover() { }
}
