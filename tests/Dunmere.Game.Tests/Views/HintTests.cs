/*
 * Checks how a hint shows itself on the map: a glow on a unit within reach, and an arrow that goes
 * to the obstacle when the unit is fenced off. The constructor subscribes before a test searches,
 * so the arrow field holds the position from the latest arrow event.
 */
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Views;

public sealed class HintTests : YardTests
{
    Vector2? arrow;

    public HintTests() => EventManager.StartListening(EventName.ShowHintArrowWorldUI, e => arrow = e.position);

    [Fact]
    public void AHintedUnitGlowsAfterTheArrowHasGone_UntilTheMapIsTouched()
    {
        var rock = Named<SourceObject>("rock");
        var view = (UnitViewObject)rock.viewObject;
        HintSystem.Instance.FindAndFocus(rock.Key);
        yard.Game.Run(5);
        Assert.True(view.render.Glow);

        yard.Game.ClickCell(Mimo.x + 1, Mimo.y + 3);
        Assert.False(view.render.Glow);
    }

    [Fact]
    public void AHintAtAUnitOutOfReachPointsAtWhatStandsInTheWay_AndAClickThereSaysWhy()
    {
        var fenced = Registry.CreateSourceUnit(16, 37, "pine");
        yard.Game.Step();
        // The pine at (16, 37) is the one searched for, yet the arrow must match this other
        // source.
        var gap = At<SourceObject>(17, 34);

        HintSystem.Instance.FindAndFocus(fenced.Key);

        Assert.Equal(gap.viewObject.GetTipPoint(), arrow);

        yard.Game.Run(1.5f);
        yard.Game.ClickCell(fenced.x, fenced.y + 1);
        Assert.Equal("tip/path_is_blocked", yard.LastToast);
    }
}
