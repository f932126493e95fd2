/*
 * Runs walks, swings, strolls, taps, effects and camera moves frame by frame and checks the state
 * they end in. Tests start an action on a view or manager, advance the game with Step, Run or
 * RunUntil, and then compare the unit's cell with the position, animation or scale of its view.
 * Several set FrameSeconds first, because the results must hold for long frames as well as short
 * ones.
 */
namespace Dunmere.Tests.Views;

public class FigureTests : MapViewTest
{
    /// <summary>
    /// The second case has frames 15 times as long and twice the speed, so one step covers far more
    /// ground and could easily pass the goal. The speed also decides between walking and running.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 2.5f, "walk")]
    [InlineData(0.25f, 5, "run")]
    public void AWalkEndsExactlyOnItsCellAtAnyFrameRate(float frameSeconds, float speed, string gait)
    {
        game.FrameSeconds = frameSeconds;
        var (x, y) = (Player.x - 6, Player.y);
        var goal = MapSpace.Stand(x, y);
        Player.Move(x, y, speed);
        Assert.Equal(gait, PlayerView.Puppet!.Current);

        game.RunUntil(() =>
        {
            // The goal lies six cells to the left, so X falls towards it and a smaller X means
            // that the walk went too far. Looking while the walk lasts also catches an overshoot
            // that is corrected later.
            Assert.True(PlayerView.Position.X >= goal.X, "overshot");
            return !PlayerView.IsMoving;
        });
        Assert.Equal((x, y, goal, "idle"), (Player.x, Player.y, PlayerView.Position, PlayerView.Puppet.Current));
        Assert.True(PlayerView.FacesLeft);
    }

    [Fact]
    public void EverySwingLandsOnceAndInTime()
    {
        foreach (var tool in (Tool[])[Tool.Hand, Tool.Axe, Tool.Hammer, Tool.Pickaxe])
        {
            var blows = 0;
            PlayerView.Interact(0, tool, isClear: false, () => blows++);
            // The blow must land within 0.3 seconds. The count is read again a second later, when
            // the figure is idle, to catch a late second blow.
            game.Run(0.3f);
            Assert.Equal(1, blows);
            game.Run(1);
            Assert.Equal((1, "idle"), (blows, PlayerView.Puppet!.Current));
        }
    }

    [Fact]
    public void APatrolStaysWithinTwoCells()
    {
        var (x, y) = (Player.x, Player.y);
        Player.viewObject.Node.Get<PatrolComponent>()!.Restart(true);
        game.FrameSeconds = 0.1f;
        game.RunUntil(() => PlayerView.IsMoving, seconds: 60);
        game.RunUntil(() => !PlayerView.IsMoving);
        // Distance is the larger of the two offsets, so two cells across and one up counts as 2.
        // The lower bound of 1 proves that the patrol went somewhere.
        Assert.InRange(Math.Max(Math.Abs(Player.x - x), Math.Abs(Player.y - y)), 1, 2);
    }

    [Fact]
    public void ACreatureOutOfSightStrollsWhenItsRestIsOver()
    {
        UnitManager.Instance.AddAnimal("goose_0", Player.x, Player.y);
        var goose = (CreatureViewObject)UnitManager.Instance.FindCreature("goose_0")!.viewObject;
        goose.Node.Get<PatrolComponent>()!.Restart(true);
        // Puts the camera so far off that the goose cannot be in view, since strolling must not
        // depend on being seen.
        Stage.Camera.Position = goose.Position + new Vector2(20_000, 20_000);

        // A rest lasts at most ten seconds; a frame of slack is all it gets.
        game.FrameSeconds = 0.1f;
        game.RunUntil(() => goose.IsMoving, seconds: 10.2f);
    }

    [Fact]
    public void StrollersNeverComeToRestOnOneCell()
    {
        string[] animals = ["goose_0", "alpaca_0", "pig_0"];
        foreach (var animal in animals) UnitManager.Instance.AddAnimal(animal, Player.x, Player.y);
        var strollers = animals.Select(name => UnitManager.Instance.FindCreature(name)!).Append(Player).ToList();
        // Side by side, so that each of them could stroll to any other's cell.
        var (x, y) = (Player.x, Player.y);
        foreach (var (stroller, step) in strollers.Select((stroller, step) => (stroller, step)))
        {
            // Steps 0 to 3 give the offsets (0, 0), (1, 0), (0, 1) and (1, 1), a block of two by
            // two cells.
            stroller.Portal(x + step % 2, y + step / 2);
            stroller.viewObject.Node.Get<PatrolComponent>()!.Restart(true);
        }
        game.FrameSeconds = 0.1f;

        var strolls = 0;
        // At 0.1 seconds a frame this is five minutes of game time. Only resting strollers are
        // compared, as those on the move may share a cell, and strolls counts the moving ones so
        // that the test cannot pass with everybody standing still.
        for (var frame = 0; frame < 3000; frame++)
        {
            game.Step();
            var resting = strollers.Where(stroller => !((CreatureViewObject)stroller.viewObject).IsMoving).ToList();
            strolls += strollers.Count - resting.Count;
            var cells = resting.Select(stroller => (stroller.x, stroller.y)).ToList();
            Assert.Equal(cells.Count, cells.Distinct().Count());
        }

        Assert.True(strolls > 0, "nobody strolled");
    }

    /// <summary>
    /// A goose that strolls must leave the cell which the player needs, while one told not to
    /// stroll stays and shares it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStrollerMakesWayForThePlayerWhoComesToStrikeBesideIt(bool strolls)
    {
        var beside = Controller.gridSystem.GetAdjacentAvailableGrid(Pine.x, Pine.y, Pine.unit.size, Pine.facing)!;
        UnitManager.Instance.AddAnimal("goose_0", beside.x, beside.y);
        var goose = UnitManager.Instance.FindCreature("goose_0")!;
        goose.Portal(beside.x, beside.y);
        goose.SetPatrol(strolls);

        game.Click(OnCanvas(Pine));
        game.Run(1.5f);

        Assert.Equal((beside.x, beside.y), (Player.x, Player.y));
        Assert.Equal(strolls, (goose.x, goose.y) != (Player.x, Player.y));
    }

    [Fact]
    public void QuickTapsKeepAMirroredUnitMirroredAndItsSize()
    {
        var view = Unit<UnitObject>("hedge").viewObject;
        var size = view.Node.Scale.X;
        view.UpdateFacing(Facing.Right);
        for (var tap = 0; tap < 3; tap++)
        {
            view.OnSelect();
            game.Step(2);
            // The ratio is negative because the unit is mirrored, and its size says how far the
            // tap has swollen it, from 1 to about 15 percent. Each tap comes while the last is
            // still playing; growth that built on itself would reach 1.15 * 1.15 = 1.32 and fail.
            Assert.InRange(view.Node.Scale.X / size, -1.151f, -1.01f);
        }

        game.Run(0.3f);
        Assert.Equal(new Vector2(-size, size), view.Node.Scale);
    }

    [Fact]
    public void AFigureWithoutArtStillFinishesItsAnimationsAndLeavesItsBox()
    {
        var view = UnitView.Instance.CreateViewBuildingObject(
            3, 3, "undrawn", "base/base_1", UnitType.Building, 4, BuildingPhase.Ready);
        Assert.False(view.Figure.Visible);

        var calls = 0;
        // Three animations are started with no frame between them and no art to play. The harvest
        // must still call back exactly once, and the finished skin must show in the end.
        view.OnRady();
        view.OnHarvest(() => calls++);
        view.OnPortalbuild();
        game.Run(1);
        Assert.Equal((1, PuppetViewObject.FinishedSkin, true), (calls, view.Skin, view.Figure.Visible));
        Assert.Empty(view.Node.Children);
    }

    [Fact]
    public void EveryEffectOfTheTableHasALook_AndGoesWhenItShould()
    {
        Assert.Equal(["find_hint"], GameData.allVFX.Keys.Except(Effects.Names));

        var effects = VFXManager.Instance;
        effects.Clear();
        game.Run(3);
        effects.PlayVFX("confeti", Vector2.Zero);
        // An unknown name adds no effect, and a loop that already plays at the same spot is not
        // added again, which leaves two children.
        effects.PlayVFX("unknown", Vector2.Zero);
        effects.PlayLoopVFX(Vector2.One, "fx_sparkle");
        effects.PlayLoopVFX(Vector2.One, "fx_sparkle");
        Assert.Equal(["confeti", "fx_sparkle"], effects.Node.Children.Select(effect => effect.Name));

        // A loop is stopped by its name and position together, whereas confeti has to end by
        // itself within the three seconds.
        effects.KillTarget("fx_sparkle", Vector2.One);
        game.Run(3);
        Assert.Empty(effects.Node.Children);
    }

    [Fact]
    public void OfTwoQuickFocusesOnlyTheSecondCallsBack()
    {
        var (calls, goal) = ("", Stage.Camera.Position + Vector2.UnitX);
        CameraControl.Instance.FocusWithCallBack(0, 0, false, 0, 0, () => calls += "first", 0, 0);
        game.Run(0.5f);
        // Starts while the first focus is still under way. The callbacks append to one string, so
        // a late call from the first would show up beside "second".
        CameraControl.Instance.FocusWithCallBack(goal.X, goal.Y, true, 0, 0, () => calls += "second", 0.5f, 3);
        game.Run(1.2f);
        Assert.Equal(("second", goal, 3f), (calls, Stage.Camera.Position, Stage.Camera.Size));
        Assert.False(InputManager.Instance.IsActing);
    }

    [Fact]
    public void AWeakerUnlockDoesNotFreeTheCamera_AndAFocusOnTheSpotEnds()
    {
        var control = CameraControl.Instance;
        control.OnLock(CameraControl.State.UI);
        control.OnLock(CameraControl.State.Perform);
        // Releasing Perform must leave the camera locked, because the UI lock still holds; input
        // returns only after UI is released too.
        control.OnUnlock(CameraControl.State.Perform);
        Assert.False(Stage.Camera.InputEnabled);

        control.OnUnlock(CameraControl.State.UI);
        // The camera is already at this spot, so there is no distance to cover, yet the focus must
        // finish and give the input back.
        control.Focus(Stage.Camera.Position);
        game.Run(1.2f);
        Assert.True(Stage.Camera.InputEnabled && !InputManager.Instance.IsActing);
    }
}
