namespace Dunmere.Decoration;

/// <summary>Counts beauty points and levels.</summary>
public sealed class BeautySystem : Singleton<BeautySystem>
{
    // TODO(decoration)
    public void Init() { }
    public void Refresh() { }
    public void Open(int page) => Toast.ComingSoon();
}
