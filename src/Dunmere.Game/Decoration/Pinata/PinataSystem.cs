namespace Dunmere.Decoration;

/// <summary>Fills the pinata meter.</summary>
public sealed class PinataSystem : Singleton<PinataSystem>
{
    // TODO(decoration)
    public void Init() { }
    public void AddPoint(int point, Vector2 position) { }
    public void Open() => Toast.ComingSoon();
}
