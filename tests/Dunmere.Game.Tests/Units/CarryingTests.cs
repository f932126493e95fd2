using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Units;

public sealed class CarryingTests : IDisposable
{
    readonly UnitYard yard = new();

    public void Dispose() => yard.Dispose();

    [Fact]
    public void ADecorationOfTheMapFileIsMovedAndTurnedWithoutLeavingACopy()
    {
        var mover = Lift("d1_bench");
        DragTo(mover, 23, 12);
        mover.EditUICallback("drop");
        Assert.Equal(("tip/building_area_blocked", GameStates.Layout), (yard.LastToast, yard.Game.State));

        DragTo(mover, 21, 14);
        mover.OnFlip();
        mover.EditUICallback("drop");
        yard.Reopen();

        Assert.Equal(["21,14"], Registry.GetUnitList<DecorObject>("d1_bench"));
        Assert.Equal(Facing.Left, At<DecorObject>(21, 14).facing);
    }

    [Fact]
    public void MovingBackUndoesTheTurnAndStoringTakesTheDecorationAwayForGood()
    {
        var mover = Lift("d1_bench");
        DragTo(mover, 21, 14);
        mover.OnFlip();
        mover.EditUICallback("moveback");
        Assert.Equal(Facing.Right, At<DecorObject>(21, 12).facing);
        yard.Reopen();

        Lift("d1_bench").OnCollect();
        Game.Instance.OnChangeState(GameStates.Normal);
        yard.Reopen();

        Assert.False(Stands("d1_bench"));
    }

    [Fact]
    public void ALargeBuildingIsHeldByItsMiddleAndComesBackWhereItWasDropped()
    {
        var mover = Lift("sawmill");
        DragTo(mover, 8, 23);
        Assert.Equal((7, 22), (mover.x, mover.y));
        DragTo(mover, 10, 22);
        mover.EditUICallback("drop");

        yard.Reopen();

        Assert.Equal(["9,21"], Registry.GetUnitList<BuildingObject>("sawmill"));
    }

    [Fact]
    public void NothingIsPutOnTheAnchorOfAFinishedRuin()
    {
        Hold("stone^2");
        yard.Pay(Named<FixableObject>("stone_steps"));
        var mover = Lift("d1_bench");

        DragTo(mover, 15, 16);

        Assert.False(mover.CheckMovable());
    }

    [Fact]
    public void ClosingEditModeWhilePlacingABuildingDropsThePreview()
    {
        Registry.CreatePickupUnit(9, 24, "windmill", "normal/normal_1");
        var preview = Registry.unitView.PreviewObject!;
        var mover = preview.Get<MoverObject>()!;
        mover.OnTake(new MoverArgs { editType = EditType.Place }, isSetOccupied: false);
        DragTo(mover, 10, 22);

        mover.EditUICallback("moveback");
        yard.Game.Step();

        Assert.Equal((false, GameStates.Normal), (preview.IsAlive, yard.Game.State));
        Assert.Equal("sawmill", At<BuildingObject>(9, 24).unit.name);
    }

    static void DragTo(MoverObject mover, int x, int y) => mover.CheckMove(MapSpace.Stand(x, y));

    MoverObject Lift(string name)
    {
        var unit = Named<UnitObject>(name);
        yard.Click(unit, holdSeconds: 1.3f);
        Assert.Equal(GameStates.Layout, yard.Game.State);
        return unit.viewObject.Node.Get<MoverObject>()!;
    }
}
