namespace Dunmere.Decoration;

/// <summary>Keeps the card collection.</summary>
public sealed class CardSystem : Singleton<CardSystem>
{
    // TODO(decoration)
    public void Init() { }
    public void UnlockSet() { }
    public void Open() => Toast.ComingSoon();
    public void UnlockSystem() { }
}
