/*
 * Builds the scene nodes that draw units and hangs a view component on each. A creator finds the
 * container named after the unit type, adds a node there, attaches the view and then initialises
 * it with its cell and picture, so Init must have made the containers first. Single sprites,
 * puppets and creatures each have one base creator, and the creators for particular kinds only
 * choose the picture or skin and then turn the view or make it movable. Previews start out the
 * same way and are then moved to a container of their own, with PreviewObject pointing at the
 * latest.
 */
namespace Dunmere.Views;

/// <summary>Makes, names and removes the views of the open map's units. Each kind of unit has a container of its own.</summary>
public sealed class UnitView : Singleton<UnitView>
{
    const string PreviewContainer = "temp";

    /// <summary>
    /// Container looks these up by the lower-cased name of a UnitType, so each entry for a type
    /// must match its enum value letter for letter, odd spellings included.
    /// </summary>
    static readonly string[] Containers =
    [
        "source", "collectable", "building", "block", "obstacle", "decor", "fixable", "trigger", "hidden", "workshop",
        "curio", "relic", PreviewContainer, "bulidinglandmark", "creature",
    ];

    /// <summary>The node of the latest placement preview. Whoever asked for it removes it.</summary>
    public Node? PreviewObject { get; private set; }

    public void Init()
    {
        // A repeated call keeps the containers and the views in them. Clear leaves the containers
        // in place too, so no second Init is needed after it.
        if (Node.Children.Count > 0) return;
        foreach (var name in Containers) Node.AddChild(new Node(name));
    }

    /// <summary>
    /// The facing only affects where the sprite stands here. Nothing is mirrored until UpdateFacing
    /// runs, which is why callers pass the result through Turned.
    /// </summary>
    public UnitViewObject CreateViewUnitObject(int x, int y, string targetName, UnitType type, int size, Facing facing)
    {
        // UnitViewObject casts its node to SpriteNode, so no other kind of node will do.
        var node = new SpriteNode { Name = ViewName(x, y, targetName), Layer = Layers.Unit, Pickable = true };
        var view = Container(type).AddChild(node).Add<UnitViewObject>();
        view.Init(x, y, type, size, targetName, facing);
        return view;
    }

    public PuppetViewObject CreateViewPuppetObject(
        int x, int y, string targetName, UnitType type, int size, string skinName, Facing facing)
    {
        var view = Container(type).AddChild(Figures.Create(targetName)).Add<PuppetViewObject>();
        view.Node.Name = ViewName(x, y, targetName);
        view.Init(x, y, size, targetName, skinName, facing);
        return view;
    }

    /// <summary>
    /// With phase Ready the figure is hidden behind its gift box at once, without the box dropping
    /// in, and stays hidden until OnRady.
    /// </summary>
    public PuppetViewObject CreateViewBuildingObject(
        int x, int y, string targetName, string skinName, UnitType type, int size, BuildingPhase phase)
    {
        var view = CreateViewPuppetObject(x, y, targetName, type, size, skinName, Facing.None);
        if (phase == BuildingPhase.Ready) view.CreateBuildingready(isReady: false);
        return view;
    }

    public UnitViewObject CreateViewDecorObject(int x, int y, string targetName, UnitType type, int size, Facing facing)
    {
        var view = CreateViewUnitObject(x, y, targetName, type, size, facing);
        MakeMovable(view, size, facing, collectable: true);
        return Turned(view, facing);
    }

    public UnitViewObject CreateViewTriggetObject(
        int x, int y, string targetName, UnitType type, TriggerPhase phase, int level, int size, Facing facing) =>
        Turned(CreateViewUnitObject(x, y, $"{targetName}_{Lower(phase)}_{level}", type, size, facing), facing);

    public UnitViewObject CreateViewHiddenObject(int x, int y, string targetName, UnitType type, int size, Facing facing) =>
        Turned(CreateViewUnitObject(x, y, targetName, type, size, facing), facing);

    public UnitViewObject CreateViewObstacleObject(
        int x, int y, string targetName, UnitType type, ObstacleType obstacleType, ObstaclePhase phase, int level, int size,
        Facing facing)
    {
        // Only a ruin changes its picture with phase and level; for other obstacles both are
        // ignored.
        var picture = obstacleType == ObstacleType.Ruin ? $"{targetName}_{Lower(phase)}_{level}" : targetName;
        return Turned(CreateViewUnitObject(x, y, picture, type, size, facing), facing);
    }

    /// <summary>
    /// The skin "1" has no slash, so a figure that is a still sprite looks for the picture
    /// "{targetName}_1" and falls back to the plain one.
    /// </summary>
    public PuppetViewObject CreateViewFixableObject(int x, int y, string targetName, UnitType type, int size, Facing facing) =>
        Turned(CreateViewPuppetObject(x, y, targetName, type, size, "1", facing), facing);

    /// <summary>
    /// Phase Ready gives the skin "ready/ready_1"; a still sprite uses only the part after the
    /// slash.
    /// </summary>
    public PuppetViewObject CreateViewWorkshopObject(
        int x, int y, string targetName, UnitType type, int size, Facing facing, BuildingPhase phase) =>
        Turned(CreateViewPuppetObject(x, y, targetName, type, size, $"{Lower(phase)}/{Lower(phase)}_1", facing), facing);

    public PuppetViewObject CreateViewLandmarkObject(int x, int y, string targetName, UnitType type, int size, Facing facing) =>
        Turned(CreateViewPuppetObject(x, y, targetName, type, size, PuppetViewObject.FinishedSkin, facing), facing);

    public CreatureViewObject CreateCharacterViewObject(
        int x, int y, string targetName, bool isPatrol, UnitType type, float offsetX = 0, float offsetY = 0) =>
        CreateCreature(x, y, targetName, figure: targetName, isPatrol, type, new Vector2(offsetX, offsetY));

    /// <summary>Animals of a kind share one figure: "goose_1" and "goose_2" are both drawn as "goose".</summary>
    public CreatureViewObject CreateAnimalViewObject(
        int x, int y, string targetName, bool isPatrol, UnitType type, float offsetX = 0, float offsetY = 0) =>
        CreateCreature(x, y, targetName, figure: targetName.Split('_')[0], isPatrol, type, new Vector2(offsetX, offsetY));

    /// <summary>
    /// The figure name ends at the first underscore, so "old_man_1" would be drawn as "old", while
    /// the node keeps the full name.
    /// </summary>
    public CreatureViewObject CreateNPCViewObject(
        int x, int y, string targetName, bool isPatrol, UnitType type, float offsetX = 0, float offsetY = 0) =>
        CreateAnimalViewObject(x, y, targetName, isPatrol, type, offsetX, offsetY);

    public UnitViewObject CreateViewPreviewObject(int x, int y, string targetName, UnitType type, int size, Facing facing) =>
        AsPreview(Turned(CreateViewUnitObject(x, y, targetName, type, size, facing), facing), size, facing);

    public PuppetViewObject CreateViewPickupObject(int x, int y, string targetName, int size, string skinName, Facing facing) =>
        AsPreview(CreateViewPuppetObject(x, y, targetName, UnitType.Building, size, skinName, facing), size, facing);

    /// <summary>Gives a carried view its new cell. The mover has already put it there.</summary>
    public void Relocate(ViewObjectBase viewObject, int newX, int newY, Facing facing)
    {
        (viewObject.x, viewObject.y) = (newX, newY);
        viewObject.UpdateFacing(facing);
        var oldName = viewObject.Node.Name;
        // Keeps what follows the first dash as the picture. A name without one, such as "preview",
        // gives index -1, so the slice starts at 0 and keeps it whole.
        viewObject.Node.Name = ViewName(newX, newY, oldName[(oldName.IndexOf('-') + 1)..]);
    }

    public void Remove(ViewObjectBase viewObject) => viewObject.Node.Discard();

    /// <summary>Hides the view of a building that goes into the player's pocket.</summary>
    public void PickupRemove(ViewObjectBase viewObject) => viewObject.Node.Active = false;

    public void Clear()
    {
        // Destroys what the containers hold, not the containers, which later creators still look
        // up. A preview in its container goes too, so the reference to it is dropped.
        foreach (var container in Node.Children) container.DestroyChildren();
        PreviewObject = null;
    }

    CreatureViewObject CreateCreature(int x, int y, string name, string figure, bool isPatrol, UnitType type, Vector2 offset)
    {
        var view = Container(type).AddChild(Figures.Create(figure)).Add<CreatureViewObject>();
        // Unlike the other views, a creature's node name carries no cell.
        view.Node.Name = name;
        view.Node.Position = MapSpace.Stand(x, y) + offset;
        view.Init(x, y, name, isPatrol);
        return view;
    }

    T AsPreview<T>(T view, int size, Facing facing) where T : ViewObjectBase
    {
        // The view was made in its type's container; keeping the position leaves it standing on
        // its cell after the move.
        view.Node.SetParent(Node.Require<Node>(PreviewContainer), keepPosition: true);
        view.Node.Name = "preview";
        MakeMovable(view, size, facing, collectable: false);
        PreviewObject = view.Node;
        return view;
    }

    Node Container(UnitType type) => Node.Require<Node>(Lower(type));

    /// <summary>
    /// Reads the cell from the view, so the view must have been initialised before.
    /// </summary>
    static void MakeMovable(ViewObjectBase view, int size, Facing facing, bool collectable) =>
        view.Node.Add<MoverObject>().Init(view.x, view.y, size, facing, facing != Facing.None, collectable);

    /// <summary>
    /// Must follow Init, which can set an unmirrored scale. Facing.Right makes the horizontal scale
    /// negative, so a view of resting size 1 gets (-1, 1); other facings give (1, 1).
    /// </summary>
    static T Turned<T>(T view, Facing facing) where T : ViewObjectBase
    {
        view.UpdateFacing(facing);
        return view;
    }

    static string ViewName(int x, int y, string picture) => $"{CellKey.Of(x, y)}-{picture}";

    /// <summary>
    /// The invariant culture keeps container and picture names the same whatever the machine's
    /// language; Turkish rules, for one, lower "I" to a dotless letter.
    /// </summary>
    static string Lower(Enum value) => value.ToString().ToLowerInvariant();
}
