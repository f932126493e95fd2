namespace Dunmere.Orders;

/// <summary>Keeps the friendships with the villagers.</summary>
public sealed class FriendshipSystem : Singleton<FriendshipSystem>
{
    // TODO(friendship)
    public void Init() { }
    public bool CheckCharacterOpen(string name) => false;
    public void OpenGiftUI(CharacterObject character) => Toast.Show("tip/coming_soon");
    public void OpenCharacterUI() => Toast.ComingSoon();
    public bool[] GetCanRecive(string name) => [];
    public void UnlockSystem() { }
}
