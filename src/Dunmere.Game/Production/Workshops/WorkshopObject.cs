namespace Dunmere.Production;

/// <summary>A production site whose stages and recipes all come from the map file. It works as soon as it is built.</summary>
public abstract class WorkshopObject : UnitObject
{
    public BuildingPhase phase;

    /// <summary>The materials of each construction stage, as amount strings joined by "&amp;".</summary>
    public List<string> upLevel = [];

    /// <summary>The stage while the workshop is a site, its level afterwards.</summary>
    public int level = 1;

    /// <summary>Which materials of the present stage are paid.</summary>
    public bool[] fill = new bool[ConstructionStage.Slots];

    protected WorkshopObject(int x, int y, string targetName, Facing facing, Unit row, BuildingPhase phase)
        : base(x, y, targetName, facing, row)
    {
        this.phase = phase;
        Occupy();
    }

    /// <summary>The skin, or the sprite, that shows the present phase and level.</summary>
    public virtual string SpriteName => phase == BuildingPhase.Base ? $"base/base_{level}" : PuppetViewObject.FinishedSkin;

    ConstructionStage CurrentStage => new(this, level, upLevel.Count, Amount.ParseList(upLevel[level - 1]), fill);

    public void RefreshSprite(BuildingPhase phase, int level)
    {
        (this.phase, this.level) = (phase, level);
        viewObject.RefreshView(SpriteName, UnitType.Workshop, unit.size);
    }

    public override void OnStart()
    {
        if (phase == BuildingPhase.Normal) OnWork();
    }

    public override void OnFind()
    {
        InspectBubble();
        AnnounceWithCell(ActionType.Find);
    }

    public override void OnSelect()
    {
        if (!AnswersClick()) return;

        LookAt();
        if (phase == BuildingPhase.Normal) OnFunction();
        else if (phase == BuildingPhase.Base) CurrentStage.OpenWindow(SpriteName, acceptsGems: true, OnFill);
    }

    public override void InspectBubble() => ShowIconBubble(phase == BuildingPhase.Base ? "brick_hammer" : null);

    /// <summary>Pays one material of the stage; gems make up for what is missing, without a question.</summary>
    public void OnFill(int index)
    {
        if (phase != BuildingPhase.Base || fill[index]) return;
        if (CurrentStage.PayWithGemsForTheRest(index)) CurrentStage.Fill(index, Construct);
    }

    protected virtual void LookAt() => viewObject.Focus(0, BuildingObject.FocusLift);

    /// <summary>Takes up the look of a working workshop.</summary>
    protected virtual void OnWork() { }

    /// <summary>A click on the finished workshop.</summary>
    protected abstract void OnFunction();

    void Construct()
    {
        if (level < upLevel.Count)
        {
            RefreshSprite(phase, level + 1);
            AnnounceWithCell(ActionType.Build);
            return;
        }

        ConstructionStage.Celebrate(this);
        RefreshSprite(BuildingPhase.Normal, 1);
        OnWork();
        InspectBubble();
        AnnounceWithCell(ActionType.BuildDone);
    }
}
