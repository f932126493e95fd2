namespace Dunmere.Decoration;

/// <summary>Picks up and places portable buildings.</summary>
public sealed class PickupSystem : Singleton<PickupSystem>
{
    // TODO(layout)
    public void Init() { }
    public void OnPlace(int x, int y) { }
    public void Open() => Toast.ComingSoon();
    public void AddPortableItem(string name) => GameData.userProfile.portableItem = name;
}
