/*
 * Plays the altar's wheel, where a spin costs 10 coins and adds the points of the piece under the
 * pointer to altarPoint. Both coins and points change only once the wheel has settled, so the
 * tests wait for isSpinning to turn false before comparing. AltarTests covers stopping, leaving,
 * completing and the pointer's arithmetic; RoadAltarTests repeats a spin on the map "c2_1".
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class AltarTests : YardTests
{
    static FixableObject Altar => Named<FixableObject>("altar");

    static UIAltar Wheel => (UIAltar)UI.Instance.FindPage("altar")!;

    [Fact]
    public void ASpinStoppedByClicksPaysItsCoinsOnlyOnSettlingAndFeedsThePieceUnderThePointer()
    {
        Hold("coin^10");
        yard.Click(Altar);
        Assert.Equal("0/100", Text("main/bar/text"));

        yard.Press("btn_spin");
        Assert.True(Wheel.isSpinning);
        yard.Game.Run(0.7f);
        // The wheel is still turning, so the price has not been taken yet.
        Assert.Equal(10, Held("coin"));
        yard.Press("btn_stop");
        yard.Game.RunUntil(() => !Wheel.isSpinning);

        // The piece is not known beforehand, so the expected points are looked up by the index at
        // which the wheel stopped.
        var points = UIAltar.listPoint[Wheel.GetPointingPieceIndex()];
        Assert.Equal((0, points, $"{points}/100"), (Held("coin"), Altar.altarPoint, Text("main/bar/text")));
        Assert.NotNull(HeadlessHost.FindShown($"piece_{Wheel.GetPointingPieceIndex()}/fill"));

        // The first spin used up the 10 coins, so this one is refused and the wheel stays still.
        yard.Press("btn_spin");
        Assert.Equal(("tip/not_enough_coin", false), (yard.LastToast, Wheel.isSpinning));

        yard.Restart();
        Assert.Equal(points, Altar.altarPoint);
    }

    [Theory]
    [InlineData("btn_close")]
    [InlineData("escape")]
    [InlineData("sleep")]
    public void LeavingWhileTheWheelTurnsAbandonsTheSpinForFree(string leave)
    {
        Hold("coin^10");
        yard.Click(Altar);
        yard.Press("btn_spin");
        if (leave == "escape") yard.Game.PressEscape();
        else if (leave == "sleep") yard.Game.Sleep(TimeSpan.FromSeconds(30));
        else yard.Press(leave);
        yard.Game.Run(1);

        Assert.Equal((false, false, GameStates.Normal), (Wheel.isSpinning, UI.Instance.IsActive("altar"), yard.Game.State));
        Assert.Equal((10, 0), (Held("coin"), Altar.altarPoint));

        // Opening the altar again must show a fresh wheel: the spin button instead of the stop
        // button, and no piece filled.
        yard.Click(Altar);
        Assert.Equal((true, false), (HeadlessHost.FindShown("btn_spin") != null, HeadlessHost.FindShown("btn_stop") != null));
        Assert.DoesNotContain(HeadlessHost.Shown<Widget>(), widget => widget.Name == "fill");
    }

    [Fact]
    public void TheSpinThatReachesTheTopCompletesTheAltarAndClosesTheWheel()
    {
        Hold("coin^100");
        // Five points are missing, so the test needs the piece to be worth at least 5, wherever
        // the wheel stops. The total may pass 100, hence the comparison with >= below.
        Altar.altarPoint = 95;
        yard.Click(Altar);
        yard.Press("btn_spin");
        yard.Press("btn_stop");
        yard.Game.RunUntil(() => !Wheel.isSpinning);
        yard.Game.Run(1);

        Assert.Equal((2, true, false), (Altar.level, Altar.IsFixed(), UI.Instance.IsActive("altar")));
        Assert.True(Altar.altarPoint >= 100);
    }

    /// <summary>
    /// Eight pieces take 45 degrees each and are centred on multiples of 45, so the borders lie
    /// 22.5 to either side. Piece 0 reaches across the top from 337.5 to 22.5: 350 still gives 0,
    /// while 337.4 gives 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(22.4f, 0)]
    [InlineData(22.6f, 1)]
    [InlineData(67.4f, 1)]
    [InlineData(180, 4)]
    [InlineData(350, 0)]
    [InlineData(337.4f, 7)]
    public void ThePointerPicksThePieceCentredNearestIt(float clockwise, int piece) =>
        Assert.Equal(piece, UIAltar.PieceAt(clockwise, 8));

    static string Text(string path) => ((Label)HeadlessHost.FindShown(path)!).Text;
}

public sealed class RoadAltarTests : IDisposable
{
    readonly UnitYard downs = new("c2_1");

    public void Dispose() => downs.Dispose();

    [Fact]
    public void TheAltarOfTheSecondChapterStandsBesideTheLandingAndItsWheelSpins()
    {
        Hold("coin^10");
        var altar = Named<FixableObject>("altar");
        downs.Click(altar);
        downs.Press("btn_spin");
        downs.Game.Run(0.5f);
        downs.Press("btn_stop");
        var wheel = (UIAltar)UI.Instance.FindPage("altar")!;
        downs.Game.RunUntil(() => !wheel.isSpinning);
        Assert.Equal((0, UIAltar.listPoint[wheel.GetPointingPieceIndex()]), (Held("coin"), altar.altarPoint));
    }
}
