using Dunmere.Headless;

namespace Dunmere.Tests.Units;

/// <summary>A game on the map "test_1", which holds one unit of every kind, and ways to use and watch them.</summary>
public sealed class UnitYard : IDisposable
{
    /// <summary>The map with one unit of every kind.</summary>
    public const string TestMap = "test_1";

    readonly string mapName;

    public UnitYard(string mapName = TestMap) : this(HeadlessGame.AtHome(() => GameData.functionUnlock.unlockGem = true), mapName)
    {
    }

    /// <summary>Watches a game that is under way, such as one resumed from a kept save.</summary>
    public UnitYard(HeadlessGame game, string mapName = Map.Home)
    {
        this.mapName = mapName;
        Game = game;
        if (mapName != Map.Home) Quickly(() => Game.ChangeMap(mapName));
        SettingManager.Instance.isAuto = false;
        EventManager.StartListening(EventName.OnAction, e => Actions.Add((e.action, e.stringValue)));
        EventManager.StartListening(EventName.AddTips, e => LastToast = e.stringValue);
    }

    public static UnitSystem Registry => Controller.unitSystem;
    public static CharacterObject Mimo => UnitManager.Instance.playerObject!;

    public HeadlessGame Game { get; }
    public List<(ActionType action, string name)> Actions { get; } = [];
    public string? LastToast { get; private set; }

    public static T At<T>(int x, int y) where T : UnitObject => Assert.IsAssignableFrom<T>(Registry.Find<UnitObject>(x, y));

    public static T Named<T>(string name) where T : UnitObject =>
        Registry.GetUnitByType<T>().First(found => found.unit.name == name);

    public static bool Stands(string name) => Registry.GetUnitList<UnitObject>(name).Count > 0;

    public static int Held(string item) => Inventory.Instance.GetItemNum(item);

    /// <summary>Sets how many of each item the player holds.</summary>
    public static void Hold(string amounts)
    {
        foreach (var (item, count) in Amount.ParseList(amounts)) Inventory.Instance.Add(item, count - Held(item));
    }

    public static Bubble? BubbleOver(UnitObject unit) => BubbleManager.Instance.Bubbles.GetValueOrDefault(unit.Key);

    public void Click(string unitName) => Click(Named<UnitObject>(unitName));

    /// <summary>Clicks a spot of the unit's picture that nothing else covers.</summary>
    public void Click(UnitObject unit, float holdSeconds = 0)
    {
        Settle();
        var figure = unit.viewObject.Figure;
        Stage.Camera.Position = figure.Position;
        Game.Step();
        var spots = from up in Enumerable.Range(0, 20)
                    from across in new[] { 0, -1, 1, -2, 2, -4, 4 }
                    select Stage.Camera.WorldToCanvas(figure.Position + new Vector2(across, up + 1) * 0.1f);
        var spot = spots.FirstOrDefault(point => Reaches(point, figure));
        Assert.True(spot != default, $"'{unit.unit.name}' cannot be clicked");
        Game.Click(spot, holdSeconds);
    }

    /// <summary>Clicks a unit and then the price that it shows.</summary>
    public void Pay(UnitObject unit)
    {
        Click(unit);
        Press("btn_fix");
    }

    /// <summary>Holds the pointer on a unit until it is lifted.</summary>
    public MoverObject Lift(string name)
    {
        var unit = Named<UnitObject>(name);
        Click(unit, holdSeconds: 1.3f);
        Assert.Equal(GameStates.Layout, Game.State);
        return unit.viewObject.Node.Get<MoverObject>()!;
    }

    /// <summary>Drags the lifted piece until the pointer is over a cell.</summary>
    public void Drag(MoverObject mover, int x, int y)
    {
        var toMiddle = -Utility.GetTouchOffsetX(mover.size);
        var grip = mover.Node.Position + new Vector2(0, 0.2f);
        var middle = MapSpace.Stand(mover.x + toMiddle, mover.y + toMiddle);
        var hold = InputManager.Instance.isTouchMover ? Vector2.Zero : grip - middle;
        Game.Drag(Stage.Camera.WorldToCanvas(grip), Stage.Camera.WorldToCanvas(MapSpace.Stand(x, y) + hold));
        Assert.Equal((x - toMiddle, y - toMiddle), (mover.x, mover.y));
    }

    public void Press(string button)
    {
        Game.Run(0.5f);
        Game.RunUntil(() => !ActingSystem.Instance.isActing);
        Game.Click(button);
    }

    /// <summary>Leaves the map and comes back, and checks that everything on it looks and stands as it did.</summary>
    public void Reopen()
    {
        Settle();
        var (before, left) = (Describe(), Registry);
        Quickly(() => Game.ChangeMap(mapName));
        Assert.NotSame(left, Registry);
        var after = Describe();
        Assert.Equal("", string.Join("\n", before.Except(after).Concat(after.Except(before).Select(line => $"now {line}"))));
    }

    /// <summary>Quits, lets time pass, and comes back to the map.</summary>
    public void Restart(TimeSpan away = default) => Quickly(() =>
    {
        Game.Reload(away);
        if (mapName != Map.Home) Game.ChangeMap(mapName);
    });

    /// <summary>The ways in which <see cref="Pass"/> lets time go by.</summary>
    public static TheoryData<string> WaysAway => ["watch", "sleep", "quit", "travel"];

    /// <summary>
    /// Lets time go by as a player may: watching, with the computer asleep, after quitting, or on another map. Gives the
    /// whole seconds that the clock moved on.
    /// </summary>
    public int Pass(string how, TimeSpan span)
    {
        var start = Game.Clock.GetUtcNow();
        PassBy(how, span);
        return (int)(Game.Clock.GetUtcNow() - start).TotalSeconds;
    }

    void PassBy(string how, TimeSpan span)
    {
        var (map, elsewhere) = (GameData.currentMap, GameData.currentMap == Map.Home ? "test_1" : Map.Home);
        if (how == "quit") Restart(span);
        else if (how == "sleep") Game.Sleep(span);
        else if (how == "watch") Quickly(() => Game.Run((float)span.TotalSeconds));
        else Quickly(() =>
        {
            Game.ChangeMap(elsewhere);
            Game.Run((float)span.TotalSeconds - 10);
            Game.ChangeMap(map);
        });
    }

    /// <summary>Waits with long frames, for stretches in which nothing is clicked.</summary>
    public void Quickly(Action wait)
    {
        var frameSeconds = Game.FrameSeconds;
        Game.FrameSeconds = 0.2f;
        wait();
        Game.FrameSeconds = frameSeconds;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Waits for the camera, and closes the windows that rewards and levels have opened.</summary>
    public void Settle()
    {
        Game.RunUntil(() => !InputManager.Instance.IsActing && !Stage.Camera.IsMoving);
        for (var tries = 0; tries < 20 && (Game.State != GameStates.Normal || UI.Instance.messagePage.Boxes.Any()); tries++)
        {
            Game.Run(1);
            Game.PressEscape();
        }
    }

    static List<string> Describe() =>
    [
        .. Registry.unitDict.Values.Select(Describe),
        .. Controller.fogSystem.FoggedCells.Select(cell => $"fog at {cell}"),
        .. from GridObject cell in Controller.gridSystem.Grid.GridArray
           let isWalkable = Controller.gridSystem.CheackPathfindAvailable(cell.x, cell.y)
           select $"{cell.x},{cell.y}: {(cell.isAvailable, cell.isOccupied, cell.isUnlock, isWalkable)}",
    ];

    static string Describe(UnitObject unit)
    {
        var figure = unit.viewObject.Figure;
        if (unit is CreatureObject) return $"{unit.Key} shown {figure.Active}";

        var look = unit.viewObject is PuppetViewObject puppet ? puppet.Skin : (figure as SpriteNode)?.Sprite?.Key;
        return $"{unit.unit.name} at {unit.Key} {unit.facing} as {look} on {figure.Layer} bubble {BubbleOver(unit) != null}";
    }

    bool Reaches(Vector2 canvasPoint, Node figure)
    {
        Game.MovePointer(canvasPoint);
        Game.Step();
        return !Pointer.IsOverUi && InputManager.Instance.GetFirstHit() == figure;
    }
}
