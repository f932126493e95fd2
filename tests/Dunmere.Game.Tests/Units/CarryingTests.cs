/*
 * Lifts decorations and buildings of the test yard, drags them and presses the buttons of the edit
 * menu, then checks where they stand. Most outcomes are read after yard.Reopen, so that they show
 * what was kept and not just what is on screen. The shared yard field comes from YardTests.
 */
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Units;

public sealed class CarryingTests : YardTests
{
    [Fact]
    public void ADecorationOfTheMapFileIsMovedAndTurnedWithoutLeavingACopy()
    {
        var mover = yard.Lift("d1_bench");
        yard.Drag(mover, 23, 12);
        yard.Press("menu/btn_ok");
        // A refused place leaves edit mode on, so the same mover can be dragged on to a free cell.
        Assert.Equal(("tip/building_area_blocked", GameStates.Layout), (yard.LastToast, yard.Game.State));

        yard.Drag(mover, 21, 14);
        yard.Press("menu/btn_flip");
        yard.Press("menu/btn_ok");
        yard.Reopen();

        // One entry is expected: the bench came from 21,12, and a copy left there would appear as
        // a second.
        Assert.Equal(["21,14"], Registry.GetUnitList<DecorObject>("d1_bench"));
        Assert.Equal(Facing.Left, At<DecorObject>(21, 14).facing);
    }

    [Fact]
    public void MovingBackUndoesTheTurnAndStoringTakesTheDecorationAwayForGood()
    {
        var mover = yard.Lift("d1_bench");
        yard.Drag(mover, 21, 14);
        // The turn is made before the move is called off, so both the cell and the facing have to
        // return to what they were.
        yard.Press("menu/btn_flip");
        yard.Press("menu/btn_close");
        Assert.Equal(Facing.Right, At<DecorObject>(21, 12).facing);
        yard.Reopen();

        yard.Lift("d1_bench");
        yard.Press("menu/btn_collect");
        yard.Reopen();

        Assert.False(Stands("d1_bench"));
    }

    [Fact]
    public void ALargeBuildingIsHeldByItsMiddleAndComesBackWhereItWasDropped()
    {
        var mover = yard.Lift("sawmill");
        yard.Drag(mover, 8, 23);
        // The anchor lies one cell below the held cell on both axes: 8,23 gives 7,22, and the
        // later drop at 10,22 gives 9,21.
        Assert.Equal((7, 22), (mover.x, mover.y));
        yard.Drag(mover, 10, 22);
        yard.Press("menu/btn_ok");

        yard.Reopen();

        Assert.Equal(["9,21"], Registry.GetUnitList<BuildingObject>("sawmill"));
    }

    [Fact]
    public void NothingIsPutOnTheAnchorOfAFinishedRuin()
    {
        Hold("stone^2");
        yard.Pay(Named<FixableObject>("stone_steps"));
        var mover = yard.Lift("d1_bench");

        yard.Drag(mover, 15, 16);
        yard.Press("menu/btn_ok");

        Assert.Equal("tip/building_area_blocked", yard.LastToast);
    }

    [Fact]
    public void ClosingEditModeWhilePlacingABuildingDropsThePreview()
    {
        // The preview starts on 9,24, where the sawmill stands, so dropping it must also leave the
        // sawmill registered on that cell.
        Registry.CreatePickupUnit(9, 24, "windmill", "normal/normal_1");
        var preview = Registry.unitView.PreviewObject!;
        var mover = preview.Get<MoverObject>()!;
        mover.OnTake(new MoverArgs { editType = EditType.Place }, isSetOccupied: false);
        mover.CheckMove(MapSpace.Stand(10, 22));

        mover.EditUICallback("moveback");
        yard.Game.Step();

        Assert.Equal((false, GameStates.Normal), (preview.IsAlive, yard.Game.State));
        Assert.Equal("sawmill", At<BuildingObject>(9, 24).unit.name);
    }
}
