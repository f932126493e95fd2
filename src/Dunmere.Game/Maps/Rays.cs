namespace Dunmere.Maps;

/// <summary>The golden glow behind something that waits for the player.</summary>
static class Rays
{
    const float SecondsPerTurn = 18;

    public static Picture Turning(float size)
    {
        var rays = Kit.Image("chapter_rays", size).Named("fx").CentredAt(Anchors.Centre);
        rays.TweenTurn(-360, SecondsPerTurn).SetEase(Ease.Linear).SetLoops(-1);
        return rays;
    }
}
