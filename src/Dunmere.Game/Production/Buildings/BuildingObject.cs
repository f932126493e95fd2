namespace Dunmere.Production;

// TODO(production): construction, clicks, bubbles and the work of every kind. So far a building only stands and is saved.
/// <summary>A building of the building table, at some stage of its construction or at some level.</summary>
public abstract class BuildingObject : MovableUnitObject, IPuppetUnit
{
    public Building building;
    public BuildingPhase phase;
    public int level;
    public bool[] fill = new bool[3];
    public string skinName = "";

    protected BuildingObject(int x, int y, string targetName, BuildingPhase phase, int level) : base(x, y, targetName, Facing.None)
    {
        (this.phase, this.level) = (phase, level);
        var rowPhase = phase switch { BuildingPhase.Pickup => BuildingPhase.Normal, BuildingPhase.Ready => BuildingPhase.Base, _ => phase };
        building = UnitManager.GetBuildingArg(targetName, rowPhase, level) ?? GameData.allBuilding[targetName][0];
        Occupy();
    }

    /// <summary>The skin that shows the present phase and level.</summary>
    public string PhaseSkin => (building.buildingType, phase) switch
    {
        (BuildingType.Plant, _) => "base",
        (_, BuildingPhase.Ready or BuildingPhase.Pickup) or (BuildingType.Craft, BuildingPhase.Normal) => "normal/normal_1",
        _ => $"{phase}/{phase}_{level}".ToLowerInvariant(),
    };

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
        if (phase is BuildingPhase.Normal or BuildingPhase.Pickup && building.isMovable) AttachMover();
    }

    public override void OnFind()
    {
        SetDirct();
        InspectBubble();
        AnnounceWithCell(ActionType.Find);
    }

    public void SetSkin(string skinName)
    {
        if (phase != BuildingPhase.Normal || skinName.Length == 0) return;

        this.skinName = skinName;
        Puppet.SetSkin($"normal/normal_{level}_{skinName}");
        RefreshStat();
    }

    public void RefreshStat() => Puppet.OnIdle();
}
