/*
 * Opens the window of each of six trading units, closes it by escape, by its close button or by a
 * sleep, and checks that the UI page and the owning system's own open flag both turn false. Owners
 * pairs a unit's name with its page and a reader for its flag. Closings crosses those keys with
 * the three ways, giving 18 cases, so a new entry in Owners is tested without further change.
 */
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

/// <summary>However the windows of the trading features close, their owners know it.</summary>
public sealed class TradingWindowTests : YardTests
{
    /// <summary>
    /// The flag is read through a lambda, so Instance is looked up at the moment of the call and
    /// not when this static table is built.
    /// </summary>
    static readonly Dictionary<string, (string page, Func<bool> isOpen)> Owners = new()
    {
        ["dock"] = ("dock", () => DockSystem.Instance.isOpenUI),
        ["market"] = ("market", () => MarketSystem.Instance.isOpenUI),
        ["well"] = ("well", () => WellSystem.Instance.isOpenUI),
        ["balloon"] = ("balloon", () => BalloonSystem.Instance.isOpenUI),
        ["foodtruck"] = ("foodtruck", () => FoodtruckSystem.Instance.isOpenUi),
        ["kitchen"] = ("kitchen", () => KitchenSystem.Instance.isOpenUI),
    };

    public static TheoryData<string, string> Closings
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var unit in Owners.Keys)
            {
                foreach (var how in new[] { "escape", "button", "sleep" }) cases.Add(unit, how);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Closings))]
    public void TheOwnerKnowsWhenItsWindowCloses(string unit, string how)
    {
        if (unit == "dock")
        {
            Named<BuildingGenericObject>("dock").OnReady();
            DockSystem.Instance.InitDock();
        }
        var (page, isOpen) = Owners[unit];
        yard.Click(unit);
        Assert.True(isOpen());

        if (how == "escape") yard.Game.PressEscape();
        else if (how == "button") yard.Press("btn_close");
        else yard.Game.Sleep(TimeSpan.FromSeconds(10));
        yard.Game.Run(1);

        // Both halves matter: a page that closes while its system still holds the open flag leaves
        // the owner believing the window is up.
        Assert.Equal((false, false), (UI.Instance.IsActive(page), isOpen()));
    }
}
