namespace Dunmere.Units;

/// <summary>A fixed building of a map that opens a side activity.</summary>
public abstract class BuildingLandmarkObject : UnitObject
{
    protected BuildingLandmarkObject(int x, int y, Unit row) : base(x, y, row.name, Facing.None, row) => Occupy();

    public override void OnFind() => AnnounceWithCell(ActionType.Find);
}
