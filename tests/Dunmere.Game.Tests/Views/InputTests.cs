/*
 * Drives the pointer through a headless game and checks what reaches the map: strikes, walks,
 * pans, picks and lifted decorations. Tests start from the base class's state, with the camera
 * over the pine, one axe and automatic collecting off. Canvas points are worked out from the
 * camera as it stands at that moment, so a test that moves the camera must do so before it asks
 * for a point.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Views;

public class InputTests : MapViewTest
{
    [Fact]
    public void AClickStrikesATreeEvenWhenLongOrTrembling_AndADragOnlyPans()
    {
        var hp = Pine.hp;
        game.Click(OnCanvas(Pine));
        Assert.Equal(hp - 1, Pine.hp);
        Assert.Equal("collect_axe", PlayerView.Puppet!.Current);

        // A drift of (2, 1) held for 1.5 seconds is still a click, so the pine goes from hp - 1 to
        // hp - 2.
        game.Drag(OnCanvas(Pine), OnCanvas(Pine) + new Vector2(2, 1), holdSeconds: 1.5f);
        Assert.Equal(hp - 2, Pine.hp);

        // Taken after both strikes, so what follows measures the drags alone. One begins on the
        // pine and the other on the ground: the first may not strike and the second may not walk.
        var (camera, cell) = (Stage.Camera.Position, (Player.x, Player.y));
        game.Drag(OnCanvas(Pine), OnCanvas(Pine) + new Vector2(200, 0));
        game.Drag(OnCanvas(Pine.x, Pine.y + 2), OnCanvas(Pine.x, Pine.y + 2) + new Vector2(0, 100));
        game.Run(1);
        Assert.Equal((hp - 2, cell), (Pine.hp, (Player.x, Player.y)));
        // Pulling to the right shows more of what lies on the left, so the camera's X has to fall.
        Assert.True(Stage.Camera.Position.X < camera.X - 1);
    }

    [Fact]
    public void ThreeClicksOnABushFromOneSpotAllLand_AlsoWhenTheFirstLeavesARemnant()
    {
        GameData.userQuest.mainQuest = "1_3";
        var bush = Unit<SourceObject>("bush_big");
        Stage.Camera.Position = bush.viewObject.Position;
        game.Step();
        // The spot is worked out once and reused, so a camera that drifted or a remnant that stood
        // elsewhere would make a later click miss.
        var (spot, camera) = (OnCanvas(bush), Stage.Camera.Position);
        Vector2? arrow = null;
        EventManager.StartListening(EventName.ShowHintArrowWorldUI, e => arrow = e.position);

        var left = new List<(string, int)>();
        for (var click = 0; click < 3; click++)
        {
            game.Click(spot);
            game.Run(0.4f);
            left.Add((bush.unit.name, bush.hp));
        }

        // The same object is read throughout: the first click leaves the big bush at 1, the second
        // turns it into "bush" with 2, and the third takes that to 1.
        Assert.Equal([("bush_big", 1), ("bush", 2), ("bush", 1)], left);
        Assert.Equal(camera, Stage.Camera.Position);
        Assert.Equal(bush.viewObject.GetTipPoint(), arrow);
    }

    [Fact]
    public void AClickDuringTheArrivalsZoomCounts()
    {
        Game.Instance.ChangeMap(GameData.allMap.Values.SelectMany(maps => maps).First(map => map.mapName == "test_1"));
        game.RunUntil(() => game.State == GameStates.Zoom);
        var pine = Unit<SourceObject>("pine");
        var hp = pine.hp;
        Stage.Camera.Position = pine.viewObject.Position;
        game.Click(OnCanvas(pine));

        // The one click strikes and also ends the zoom, so the state and the camera size are
        // already those of normal play.
        Assert.Equal((hp - 1, GameStates.Normal, CameraControl.PlaySize), (pine.hp, game.State, Stage.Camera.Size));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    [InlineData(-1, -1)]
    public void TheMapCannotBeDraggedAwayFromTheLand(int right, int up)
    {
        // Twelve drags of 600 by 400 towards one corner push well past the edge. The theory's four
        // rows cover the four diagonals.
        for (var drag = 0; drag < 12; drag++)
            game.Drag(Screen.Centre, Screen.Centre + new Vector2(right * 600, up * 400));
        game.Run(1);

        var (x, y) = Isometric.WorldToCell(Stage.Camera.Position);
        Assert.NotNull(Controller.gridSystem.Grid.GetGridObject(x, y));
    }

    [Fact]
    public void OfOverlappingUnitsTheLowerIsPicked()
    {
        var front = Unit<SourceObject>("rock").viewObject;
        // The rock's view is drawn as a pine and set 0.05 below the real one, so the two figures
        // cover nearly the same place and only their height can decide the pick.
        front.RefreshView("pine", UnitType.Source, 1);
        front.Node.Position = Pine.viewObject.Position - new Vector2(0, 0.05f);
        game.MovePointer(OnCanvas(Pine));
        game.Step();
        Assert.Same(front.Node, InputManager.Instance.GetFirstHit());
    }

    [Fact]
    public void AHintedUnitBehindAnotherCanBeClicked_UntilSomethingElseIs()
    {
        var rock = Unit<SourceObject>("rock");
        Inventory.Instance.Add("hammer", 1);
        // Set 0.3 below the rock, the pine covers it and would win the pick, as the last assertion
        // shows. Only the hint lets the two clicks through to the rock.
        Pine.viewObject.Node.Position = rock.viewObject.Position - new Vector2(0, 0.3f);
        var hp = rock.hp;
        HintSystem.Instance.OnFind(rock.x, rock.y);
        game.Run(4);
        game.Click(OnCanvas(rock));
        game.Click(OnCanvas(rock));
        Assert.Equal(hp - 2, rock.hp);

        // A click on the ground ends the hint's preference, so the same point over the rock yields
        // the pine again.
        game.Click(OnCanvas(Player.x, Player.y + 2));
        game.MovePointer(OnCanvas(rock));
        game.Step();
        Assert.Same(Pine.viewObject.Node, InputManager.Instance.GetFirstHit());
    }

    [Fact]
    public void WhileTheCameraMovesByItselfClicksDragsAndTheWheelDoNothing()
    {
        // The goal is one unit beside the pine. The camera must end exactly there, which a drag or
        // a turn of the wheel that counted would spoil.
        var (hp, goal) = (Pine.hp, Pine.viewObject.Position + Vector2.UnitX);
        CameraControl.Instance.Focus(goal);
        game.Click(OnCanvas(Pine));
        game.Click(UIBottom.Instance.pointInventory);
        game.Scroll(Screen.Centre, 3);
        game.Run(0.4f);
        game.Drag(Screen.Centre, Screen.Centre + new Vector2(300, 0));
        game.Run(1);
        Assert.Equal((hp, GameStates.Normal), (Pine.hp, game.State));
        Assert.Equal((goal, CameraControl.PlaySize), (Stage.Camera.Position, Stage.Camera.Size));

        // Once the camera has arrived the same click strikes. The loss of just one hp shows that
        // the earlier click was dropped and not kept for later.
        game.Click(OnCanvas(Pine));
        Assert.Equal(hp - 1, Pine.hp);
    }

    [Fact]
    public void AQuickClickAfterALongFrameIsNoLongPress()
    {
        var (x, y) = (Player.x - 2, Player.y);
        Stage.Camera.Position = PlayerView.Position;
        // With frames of 0.6 seconds a press and its release lie far apart on the game's clock,
        // though the pointer was not held. The click must still walk the player two cells.
        game.FrameSeconds = 0.6f;
        game.Click(OnCanvas(x, y));
        game.Run(2);
        Assert.Equal((x, y), (Player.x, Player.y));
    }

    [Fact]
    public void APressThatBeganDuringASceneDoesNothingWhenReleasedAfterIt()
    {
        game.Click(OnCanvas(Pine));
        var cell = (Player.x, Player.y);
        // The flag is set only for the press and cleared before the release. A release judged by
        // itself would send the player towards the cell pressed.
        InputManager.Instance.IsActing = true;
        game.Press(OnCanvas(Pine.x, Pine.y + 3));
        InputManager.Instance.IsActing = false;
        game.Release();
        game.Run(1);
        Assert.Equal(cell, (Player.x, Player.y));
    }

    [Fact]
    public void ALongPressLiftsADecoration_AndTheSameDragCarriesItWithoutPanning()
    {
        var bench = Bench();
        var mover = bench.viewObject.Node.Get<MoverObject>()!;
        var (x, y, camera, held) = (bench.x, bench.y, Stage.Camera.Position, OnCanvas(bench));
        game.Press(held);
        game.Run(0.7f);
        Assert.NotNull(HeadlessHost.FindShown("mover_arrow"));

        // The pointer has been down for 0.7 seconds and the arrow shows. A drift of 2 does not
        // break the hold, and half a second more lifts the bench.
        game.MovePointer(held + new Vector2(2, 0));
        game.Run(0.5f);
        Assert.Equal(GameStates.Layout, game.State);
        Assert.Null(HeadlessHost.FindShown("mover_arrow"));

        // The pointer moves by the canvas distance between the two cells, starting from where it
        // took hold, so the bench lands exactly two rows on.
        game.MovePointer(held + OnCanvas(x, y + 2) - OnCanvas(x, y));
        game.Step(2);
        game.Release();
        Assert.Equal((x, y + 2, camera), (mover.x, mover.y, Stage.Camera.Position));
        Assert.True(Stage.Camera.InputEnabled);
    }

    [Fact]
    public void HoldingOnTheGroundDoesNotLiftTheUnitPressedBefore()
    {
        var bench = Bench();
        // This hold is too short to lift the bench, but the next one is long enough. If the bench
        // were still remembered, the state would become Layout.
        game.Click(OnCanvas(bench), holdSeconds: 0.7f);
        game.Click(OnCanvas(bench.x, bench.y + 2), holdSeconds: 1.5f);
        Assert.Equal(GameStates.Normal, game.State);
    }

    [Fact]
    public void AutomaticCollectingIsOfferedWithAGlow_AndRunsUntilTheSourceIsDone()
    {
        SettingManager.Instance.isAuto = true;
        var figure = Pine.viewObject.Figure;
        game.Click(OnCanvas(Pine));
        game.Click(OnCanvas(Pine));
        game.Run(0.3f);
        Assert.True(figure.Glow);

        // A click on the ground withdraws the offer, and both the glow and the info window go.
        game.Click(OnCanvas(Pine.x, Pine.y + 2));
        Assert.False(figure.Glow);
        Assert.Null(UI.Instance.infoPage.Shown);

        game.Click(OnCanvas(Pine));
        game.Run(0.3f);
        game.Click("btn_collect");
        game.RunUntil(() => !InputManager.Instance.IsAutoCollecting, seconds: 5);
        // The pine object may outlive its source by turning into another one, so done means either
        // off the map or no longer named "pine".
        Assert.False(Pine.IsOnMap && Pine.source.name == "pine");
    }

    /// <summary>
    /// Centres the camera on the bench and runs a frame, so that canvas points taken afterwards fit
    /// the view.
    /// </summary>
    UnitObject Bench()
    {
        var bench = Unit<UnitObject>("d1_bench");
        Stage.Camera.Position = bench.viewObject.Position;
        game.Step();
        return bench;
    }
}
