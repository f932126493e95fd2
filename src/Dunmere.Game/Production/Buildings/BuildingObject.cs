namespace Dunmere.Production;

/// <summary>A building of the building table, at some stage of its construction or at some level.</summary>
public abstract partial class BuildingObject : MovableUnitObject, IPuppetUnit
{
    /// <summary>How far above a working building the camera comes to rest.</summary>
    public const float FocusLift = 0.5f;

    /// <summary>The table's row for the present phase and level.</summary>
    public Building building;

    public BuildingPhase phase;

    /// <summary>The stage while the building is a site, its level afterwards.</summary>
    public int level;

    public string skinName = "";

    protected BuildingObject(int x, int y, string targetName, BuildingPhase phase, int level)
        : base(x, y, targetName, Facing.None)
    {
        (this.phase, this.level) = (phase, level);
        var rowPhase = phase switch
        {
            BuildingPhase.Pickup => BuildingPhase.Normal,
            BuildingPhase.Ready => BuildingPhase.Base,
            _ => phase,
        };
        building = UnitManager.GetBuildingArg(targetName, rowPhase, level) ?? GameData.allBuilding[targetName][0];
        Occupy();
    }

    /// <summary>The skin that shows the present phase and level.</summary>
    public virtual string PhaseSkin => phase is BuildingPhase.Ready or BuildingPhase.Pickup
        ? PuppetViewObject.FinishedSkin
        : $"{phase}/{phase}_{level}".ToLowerInvariant();

    /// <summary>The materials of a site's stage, or the price of a finished building's next level.</summary>
    public Amount[] Materials => [.. Amount.Zip(building.material, building.materialNum)];

    protected PuppetViewObject Puppet => (PuppetViewObject)viewObject;

    public static BuildingObject Create(int x, int y, string name, BuildingPhase phase, int level, bool isPreset, bool isPortable)
    {
        BuildingObject made = RowOf(GameData.allBuilding, name)[0].buildingType switch
        {
            BuildingType.Craft => new BuildingCraftObject(x, y, name, phase, level),
            BuildingType.Processor => new BuildingProcessorObject(x, y, name, phase, level),
            BuildingType.Plant => new BuildingPlantObject(x, y, name, phase, level),
            BuildingType.Ranch => new BuildingRanchObject(x, y, name, phase, level),
            _ => new BuildingGenericObject(x, y, name, phase, level),
        };
        (made.isPreset, made.isPickup) = (isPreset, isPortable);
        return made;
    }

    public override void OnStart()
    {
        // A building that is within reach from the start is never found.
        if (CheckAccessibilityNoTips()) Settle();
        OnWork();
    }

    public override void OnFind()
    {
        Settle();
        InspectBubble();
        AnnounceWithCell(ActionType.Find);
    }

    public override void OnSelect()
    {
        if (!AnswersClick()) return;

        switch (phase)
        {
            case BuildingPhase.Normal: OnFunction(); return;
            case BuildingPhase.Pickup: PickUp(); return;
            case BuildingPhase.Base: OpenSite(); return;
            case BuildingPhase.Ready: OnReady(); break;
        }

        viewObject.Focus();
    }

    public override void InspectBubble() => ShowIconBubble(phase switch
    {
        BuildingPhase.Base => "brick_hammer",
        BuildingPhase.Ready => "tick",
        BuildingPhase.Pickup => "pickup",
        _ => null,
    });

    /// <summary>Takes up the look and work of the present phase: when the map opens, and when construction ends.</summary>
    public virtual void OnWork()
    {
        if (building.npcName != "") Puppet.CreateNpc(building.npcName);
        AllowCarrying();
    }

    public void OnUpgrade()
    {
        level++;
        Announce(new EventArgs { action = ActionType.Upgrade, level = level, stringValue = building.name });
    }

    /// <summary>Switches to the row of a phase and level, if the table has one.</summary>
    public bool SetNextLevelArg(BuildingPhase phase, int level)
    {
        if (UnitManager.GetBuildingArg(building.name, phase, level) is not { } row) return false;

        building = row;
        return true;
    }

    public void SetSkin(string skinName)
    {
        if (phase != BuildingPhase.Normal || skinName.Length == 0) return;

        this.skinName = skinName;
        Puppet.SetSkin($"normal/normal_{level}_{skinName}");
        RefreshStat();
    }

    public void RefreshStat() => Puppet.OnIdle();

    /// <summary>A click on the finished building.</summary>
    protected virtual void OnFunction() => viewObject.Focus(0, FocusLift);

    protected void AllowCarrying()
    {
        if (phase is BuildingPhase.Normal or BuildingPhase.Pickup && building.isMovable) AttachMover();
    }

    /// <summary>Enters the building into the map's save. One that is in it keeps its origin, as it may have been moved.</summary>
    protected void Settle()
    {
        if (!Registry.userUnitDict.ContainsKey(Key)) SetDirct();
    }

    void PickUp()
    {
        if (!PickupSystem.Instance.AddPortableItem(unit.name)) return;

        ShowcaseManager.Instance.OnShowcasePickupBuilding(unit.name);
        AnnounceWithCell(ActionType.Pickup);
        Registry.PickupKill(this);
    }
}
