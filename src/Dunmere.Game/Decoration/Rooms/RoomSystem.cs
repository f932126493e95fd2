namespace Dunmere.Decoration;

/// <summary>Keeps the rooms and their furniture.</summary>
public sealed class RoomSystem : Singleton<RoomSystem>
{
    // TODO(decoration)
    public void Init() { }
    public void OpenRoom(string buildingName, string displayName) => Toast.ComingSoon();
}
