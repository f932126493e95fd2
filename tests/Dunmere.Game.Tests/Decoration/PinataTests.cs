/*
 * Checks how the pinata fills with points, when it can be smashed and that each smash pays once.
 * Points come from AddPoint or from clearing weeds, and the tests read them back through Points,
 * the meter's label and the purse. 500 points make it full, and a claim pays 5 gems, 200 coins and
 * 50 energy.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Decoration.CollectorGame;

namespace Dunmere.Tests.Decoration;

public class PinataTests
{
    static int Points => GameData.userMiscData.pinataPoint;

    static string Meter => UIRight.Instance.btnPinata.Require<ProgressBar>("bar").Label.Text;

    static (int, int) Purse => (Held("gem"), Held("coin"));

    [Fact]
    public void ClearingFillsThePinataOnlyOnceItIsUnlocked()
    {
        using var yard = new UnitYard();
        UnitYard.Hold("energy^40");
        // Points that arrive while the pinata is locked are dropped and not stored for later.
        PinataSystem.Instance.AddPoint(30, default);
        Assert.Equal(0, Points);

        GameData.functionUnlock.unlockPinata = true;
        var weeds = UnitYard.At<SourceObject>(17, 34);
        yard.Click(weeds);
        yard.Restart();
        Assert.Equal(weeds.source.maxHP, Points);
    }

    [Fact]
    public void OnlyAFullPinataBreaksAndADoubleClickPaysOnce()
    {
        using var game = new CollectorGame();
        var (gems, coins) = Purse;
        PinataSystem.Instance.AddPoint(499, default);
        // 499 of 500 is 99.8%, and the label rounds down, so 100% appears only when a claim is
        // possible.
        Assert.Equal("99%", Meter);
        game.Tap("pinata", "btn_claim", "btn_close");
        Assert.Equal(("tip/fill_pinata_to_smash", 499), (game.LastToast, Points));

        PinataSystem.Instance.AddPoint(21, default);
        PinataSystem.Instance.AddPoint(30, default);
        // The 21 points may overshoot to 520, but the 30 that follow are ignored because the
        // pinata is already full.
        Assert.Equal((520, "100%"), (Points, Meter));
        var energy = Held("energy");
        game.Tap("pinata");
        game.Click("btn_claim");
        game.Click("btn_claim");
        game.Run(2);
        PinataSystem.Instance.Claim();
        game.Tap("btn_close");
        // The claim empties the pinata: the 20 points above 500 are not carried over, or the meter
        // would show 4%.
        Assert.Equal(((gems + 5, coins + 200), energy + 50, "0%"), (Purse, Held("energy"), Meter));
    }

    [Fact]
    public void ASmashThatIsInterruptedPaysOnceOrLeavesThePinataFull()
    {
        using var game = new CollectorGame();
        var (gems, coins) = Purse;
        PinataSystem.Instance.AddPoint(500, default);
        game.Tap("pinata", "btn_claim");
        game.Reload();
        // Reloading this early after the claim finds nothing paid and the pinata still full, so it
        // can be claimed again.
        Assert.Equal(((gems, coins), "100%"), (Purse, Meter));

        game.Tap("pinata");
        game.Click("btn_claim");
        // Escape during the smash must not lose the reward, which is paid once and survives the
        // reload.
        game.PressEscape();
        game.Run(2);
        Assert.Equal(GameStates.Normal, game.State);
        game.Reload();
        Assert.Equal(((gems + 5, coins + 200), 0), (Purse, Points));
    }
}
