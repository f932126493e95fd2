/*
 * Builds the open map's units together with their views. A Create method constructs the unit and
 * hands it to Register, which refuses a taken key, makes the view from the finished unit and
 * enters it in this class's unitDict, where Find looks. Register also adds it to one of
 * UnitManager's role dictionaries when the caller passes one; without a role, the manager's start,
 * offline and bubble passes do not reach it. The preview, pickup and building-figure methods make
 * just a view.
 */
namespace Dunmere.Units;

public sealed partial class UnitSystem
{
    const int VisitorSearchRadius = 3;

    static UnitManager Manager => UnitManager.Instance;

    /// <summary>
    /// Sources and collectables go into sourceUnitDict, which the manager's TimedUnits leaves out:
    /// InitMap starts them, but CalculateOffline does not reach them.
    /// </summary>
    public SourceObject CreateSourceUnit(int x, int y, string targetName) =>
        Register(new SourceObject(x, y, targetName), SpriteView, Manager.sourceUnitDict);

    public CollectableObject CreateCollectableUnit(int x, int y, string targetName) =>
        Register(new CollectableObject(x, y, targetName), SpriteView, Manager.sourceUnitDict);

    public SourceSplitObject CreateSourceSplitUnit(int x, int y, string targetName) =>
        Register(new SourceSplitObject(x, y, targetName), SpriteView, Manager.sourceUnitDict);

    public CollectableSplitObject CreateCollectableSplitUnit(int x, int y, string targetName) =>
        Register(new CollectableSplitObject(x, y, targetName), SpriteView, Manager.sourceUnitDict);

    public BlockObject CreateBlockUnit(int x, int y, string targetName, Facing facing) =>
        Register(new BlockObject(x, y, targetName, facing), SpriteView);

    public CurioObject CreateCurioUnit(int x, int y, string targetName) =>
        Register(new CurioObject(x, y, targetName), SpriteView);

    /// <returns>Null when another unit is anchored at the cell.</returns>
    public BuildingObject? CreateBuildingUnit(
        int x, int y, string targetName, BuildingPhase phase, int level, bool isPreset, bool isPortable)
    {
        // Checked here so that a taken cell gives a warning and null, where Register would throw.
        // Just the anchor cell is tested; IsTaken is the test that covers the footprint.
        if (Find<UnitObject>(x, y) is { } standing)
        {
            Log.Warning("{Name} was not built: {Other} stands at {Key}", targetName, standing.unit.name, standing.Key);
            return null;
        }

        // The view below reads PhaseSkin, type and size off the finished building. Nothing here
        // marks it dirty; SetUserBuildingUnit does that itself.
        var building = BuildingObject.Create(x, y, targetName, phase, level, isPreset, isPortable);
        return Register(
            building,
            made => unitView.CreateViewBuildingObject(x, y, targetName, made.PhaseSkin, made.unit.type, made.unit.size, phase),
            Manager.unitDict);
    }

    public HiddenObject CreateHiddenUnit(int x, int y, string targetName, Facing facing, int size) =>
        Register(
            new HiddenObject(x, y, MakeRow(UnitType.Hidden, targetName, size, facing)),
            _ => unitView.CreateViewHiddenObject(x, y, targetName, UnitType.Hidden, size, facing));

    public FixableObject CreateFixableUnit(int x, int y, string targetName, FixableType fixType, int size, Facing facing) =>
        Register(
            new FixableObject(x, y, fixType, MakeRow(UnitType.Fixable, targetName, size, facing)),
            _ => unitView.CreateViewFixableObject(x, y, targetName, UnitType.Fixable, size, facing),
            Manager.unitDict);

    /// <returns>Null for a workshop of no known type.</returns>
    public WorkshopObject? CreateWorkshopUnit(
        int x, int y, string targetName, string displayName, int size, Facing facing, WorkShopType workShopType,
        BuildingPhase phase)
    {
        // The row belongs to this workshop alone, so displayName can be set without touching
        // another unit, and it is set before the constructor takes the row.
        var row = MakeRow(UnitType.Workshop, targetName, size, facing);
        row.displayName = displayName;
        WorkshopObject? workshop = workShopType switch
        {
            WorkShopType.Craft => new WorkshopCraftObject(x, y, targetName, facing, row, phase),
            WorkShopType.Processor => new WorkshopProcessorObject(x, y, targetName, facing, row, phase),
            WorkShopType.Plant => new WorkshopPlantObject(x, y, targetName, row, phase),
            _ => null,
        };
        // An unknown type must stop here, since Register and Saved both dereference the unit.
        return workshop is null ? null : Saved(Register(workshop, View, Manager.unitDict));

        // A plant workshop is drawn as a plain unit under its own SpriteName, which can be read
        // only once the object exists; the other workshops get a view that depends on the phase.
        ViewObjectBase View(WorkshopObject made) => made is WorkshopPlantObject plant
            ? unitView.CreateViewUnitObject(x, y, plant.SpriteName, row.type, size, facing)
            : unitView.CreateViewWorkshopObject(x, y, targetName, row.type, size, facing, phase);
    }

    /// <returns>Null for a landmark of no known type.</returns>
    public BuildingLandmarkObject? CreateLandmarkUnit(
        int x, int y, string targetName, int size, BuildingLandmarkType landmarkType)
    {
        var row = MakeRow(UnitType.BulidingLandmark, targetName, size, Facing.None);
        BuildingLandmarkObject? landmark = landmarkType switch
        {
            BuildingLandmarkType.Foodtruck => new FoodtruckObject(x, y, row),
            BuildingLandmarkType.Balloon => new BalloonObject(x, y, row),
            _ => null,
        };
        if (landmark is null) return null;

        return Saved(Register(
            landmark, _ => unitView.CreateViewLandmarkObject(x, y, targetName, row.type, size, Facing.None), Manager.unitDict));
    }

    /// <summary>
    /// Phase and level go to the view alone, and the size is read from the made unit, because the
    /// caller gives none.
    /// </summary>
    public ObstacleObject CreateObstacleUnit(
        int x, int y, string targetName, ObstacleType obstacleType, ObstaclePhase phase, int level, Facing facing) =>
        Register(
            new ObstacleObject(x, y, targetName, facing, obstacleType),
            made => unitView.CreateViewObstacleObject(
                x, y, targetName, UnitType.Obstacle, obstacleType, phase, level, made.unit.size, facing));

    public TriggerObject CreateTriggerUnit(
        int x, int y, string targetName, TriggerType triggerType, TriggerPhase phase, int level, int size, Facing facing,
        string plot, string unlockQuest) =>
        Register(
            new TriggerObject(x, y, triggerType, MakeRow(UnitType.Trigger, targetName, size, facing), unlockQuest),
            _ => unitView.CreateViewTriggetObject(x, y, targetName, UnitType.Trigger, phase, level, size, facing),
            Manager.unitDict);

    public RelicObject CreateRelicUnit(
        int x, int y, string targetName, bool isPlace, int rewardRemainNum, int secRemain, bool isPreset = false) =>
        Saved(Register(
            new RelicObject(x, y, targetName, isPlace, rewardRemainNum, secRemain) { isPreset = isPreset },
            SpriteView,
            Manager.unitDict));

    /// <summary>
    /// Marked dirty like a relic, but given no role, so a decoration is found through this class's
    /// unitDict and not through the manager's.
    /// </summary>
    public DecorObject CreateDecorUnit(int x, int y, string targetName, Facing facing, bool isPreset = false) =>
        Saved(Register(
            new DecorObject(x, y, targetName, facing) { isPreset = isPreset },
            made => unitView.CreateViewDecorObject(x, y, targetName, UnitType.Decor, made.unit.size, facing)));

    /// <summary>Makes a picture to be carried in edit mode, with no unit behind it.</summary>
    public void CreatePreviewUnit(int x, int y, string targetName, UnitType type, string pahseLevel = "")
    {
        // The row is looked up by the bare name, while the suffix changes only the picture: "Hut"
        // with "_2" takes the size and facing of "Hut" and shows "Hut_2".
        var row = GameData.allUnit[targetName];
        unitView.CreateViewPreviewObject(x, y, targetName + pahseLevel, type, row.size, row.facing);
    }

    /// <summary>Makes a building's puppet to be carried in edit mode, with no unit behind it.</summary>
    public void CreatePickupUnit(int x, int y, string targetName, string skinName)
    {
        var row = GameData.allUnit[targetName];
        unitView.CreateViewPickupObject(x, y, targetName, row.size, skinName, row.facing);
    }

    /// <summary>
    /// Creatures register under their name instead of a cell, so a second one of the same name
    /// throws even at another place; UserCreateCharacter checks unitDict before it calls this.
    /// </summary>
    public CharacterObject CreateCharacter(int x, int y, string targetName)
    {
        var character = Register(
            new CharacterObject(x, y, targetName),
            made => unitView.CreateCharacterViewObject(x, y, targetName, !made.isIdle, UnitType.Creature),
            Manager.creatureDict);
        // Fills the field that the manager's Clear has set to null.
        if (targetName == UserCharacter.Hero) Manager.playerObject = character;
        return character;
    }

    /// <summary>Shows a figure that belongs to a building: it stands still, and is no unit.</summary>
    public void CreateBudilingCharacter(int x, int y, float offsetX, float offsetY, string targetName) =>
        unitView.CreateCharacterViewObject(x, y, targetName, isPatrol: false, UnitType.Creature, offsetX, offsetY);

    public AnimalObject CreateAnimal(int x, int y, string targetName, int hungerTime) =>
        Register(
            new AnimalObject(x, y, targetName, hungerTime),
            made => unitView.CreateAnimalViewObject(x, y, targetName, !made.isIdle, UnitType.Creature),
            Manager.creatureDict);

    public NPCObject CreateNPC(int x, int y, string targetName, NPCData data)
    {
        // A cell offered by the grid overwrites x and y before the unit and view use them: a
        // visitor asked for at 10,10 with 12,9 offered is made at 12,9. With none offered, the
        // visitor stays at the cell asked for.
        if (Controller.gridSystem.GetRandomAvailableGrid(x, y, VisitorSearchRadius, true) is { } free) (x, y) = (free.x, free.y);

        return Register(
            new NPCObject(x, y, targetName, data),
            made => unitView.CreateNPCViewObject(x, y, targetName, !made.isIdle, UnitType.Creature),
            Manager.creatureDict);
    }

    /// <summary>
    /// For units whose size and facing come from the caller instead of GameData.allUnit. A new row
    /// each time keeps one unit's changes out of another's.
    /// </summary>
    static Unit MakeRow(UnitType type, string name, int size, Facing facing) =>
        new() { type = type, name = name, size = size, facing = facing };

    static T Saved<T>(T unit) where T : UnitObject
    {
        unit.SetDirty();
        return unit;
    }

    ViewObjectBase SpriteView(UnitObject made) =>
        unitView.CreateViewUnitObject(made.x, made.y, made.unit.name, made.unit.type, made.unit.size, made.facing);

    T Register<T>(T made, Func<T, ViewObjectBase> createView, GenericDictionary<string, UnitObject>? role = null)
        where T : UnitObject
    {
        // The check comes before the view is made, so a clash throws without leaving a stray view
        // or a half-entered unit. Asking for UnitObject matches any kind of unit under the key.
        if (Find<UnitObject>(made.Key) is { } standing)
            throw new InvalidDataException($"Both '{standing.unit.name}' and '{made.unit.name}' are placed at {made.Key}.");

        // The view is attached first, so whatever finds the unit in a dictionary finds it with its
        // view.
        made.SetViewObject(createView(made));
        unitDict.Add(made.Key, made);
        role?.Add(made.Key, made);
        return made;
    }
}
