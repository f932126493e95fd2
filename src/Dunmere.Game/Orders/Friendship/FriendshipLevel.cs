namespace Dunmere.Orders;

/// <summary>The heart that carries a friendship level.</summary>
static class FriendshipLevel
{
    public static Widget Badge(Label level, float size = 76) =>
        Group("", Kit.Image("friendship_heart", size), level).Sized(size);
}
