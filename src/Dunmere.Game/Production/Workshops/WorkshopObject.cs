namespace Dunmere.Production;

// TODO(production): construction, clicks, bubbles and the work of every kind. So far a workshop only stands and is saved.
/// <summary>A production site whose stages and recipes all come from the map file.</summary>
public abstract class WorkshopObject : UnitObject
{
    public BuildingPhase phase;
    public List<string> upLevel = [];
    public int level = 1;
    public bool[] fill = new bool[3];

    protected WorkshopObject(int x, int y, string targetName, Facing facing, Unit row, BuildingPhase phase)
        : base(x, y, targetName, facing, row)
    {
        this.phase = phase;
        Occupy();
    }

    /// <summary>The skin, or the sprite, that shows the present phase and level.</summary>
    public virtual string SpriteName => phase == BuildingPhase.Base ? $"base/base_{level}" : "normal/normal_1";

    public void RefreshSprite(BuildingPhase phase, int level)
    {
        (this.phase, this.level) = (phase, level);
        viewObject.RefreshView(SpriteName, UnitType.Workshop, unit.size);
    }

    public override void OnFind()
    {
        InspectBubble();
        AnnounceWithCell(ActionType.Find);
    }
}
