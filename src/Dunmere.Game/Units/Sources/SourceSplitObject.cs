namespace Dunmere.Units;

/// <summary>A source that broke off another one. No map file places it, so its end leaves no cleared cell.</summary>
public sealed class SourceSplitObject : SourceObject
{
    public SourceSplitObject(int x, int y, string targetName) : base(x, y, targetName) => Occupy();

    public override void Kill() => Erase();

    public void OnBubble() => ShowIconBubble(unit.name);
}
