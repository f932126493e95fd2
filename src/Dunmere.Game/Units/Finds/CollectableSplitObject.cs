namespace Dunmere.Units;

/// <summary>A collectable that fell out of something. No map file places it, so its end leaves no cleared cell.</summary>
public sealed class CollectableSplitObject : CollectableObject
{
    public CollectableSplitObject(int x, int y, string targetName) : base(x, y, targetName) => Occupy();

    public override void InspectBubble() => ShowIconBubble(unit.name);

    public override void Kill()
    {
        StopLoop();
        Erase();
    }
}
