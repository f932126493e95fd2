/*
 * Passes maps in the ways the game offers and checks the windows that go with them: a portal's
 * tile puzzle, repaired structures, a coin toll and slots filled with coins or gems. Some tests
 * play through the world by clicks, while others call the portal or raise its UI events directly
 * to reach a window sooner. OpenPortal opens the page before it sends the arguments, since the
 * event is what fills the page. SolveTheBoard plays a puzzle to its end.
 */
using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Maps;

/// <summary>The ways of passing a map, and their windows.</summary>
public sealed class LevelTests : ChapterScene
{
    [Fact]
    public void WinningThePortalsPuzzlePaysEnergyAndOpensTheNextMap()
    {
        Host.ChangeMap("c1_1");
        var portal = UnitManager.Instance.GetUnitTarget("portal")!;
        // Flooding from the portal's own cell opens the ground there, so that the portal can be
        // clicked without clearing a way to it.
        Controller.gridSystem.FloodFill(portal.x, portal.y, isInitMap: false);
        var energy = GameData.GetEnergy();

        Host.ClickWorld(portal.viewObject.Position);
        Click("btn_play");
        SolveTheBoard();
        Host.RunUntil(() => UI.Instance.IsActive("win"));
        Assert.Equal(energy + 10, GameData.GetEnergy());
        Assert.True(GameData.userMapDict["c1_1"].isComplete);

        Click("btn_ads");
        Host.RunUntil(() => Maps.isOnUI);
        // The win itself paid 10; the advertisement button adds 50 more, which makes 60 over the
        // starting energy.
        Assert.Equal(energy + 60, GameData.GetEnergy());

        Host.Run(2);
        Host.PressEscape();
        // The portal is complete by now, so clicking it again leads to the chapter map instead of
        // another puzzle.
        Host.ClickWorld(portal.viewObject.Position);
        Host.RunUntil(() => Maps.isOnUI, seconds: 2);
        TravelByIsland("c1_2");
    }

    [Theory]
    [InlineData("btn_next", "c1_1")]
    [InlineData("btn_home", Map.Home)]
    public void TheWinWindowLeadsOnOrHome(string button, string map)
    {
        Host.ChangeMap("c1_1");
        ((BuildingGenericObject)UnitManager.Instance.GetUnitTarget("portal")!).OnPortalComplete();
        Click($"win/main/{button}");
        Host.WaitForMap();

        // Going on keeps the player on c1_1 with the chapter map open over it; going home changes
        // the map and leaves the window closed.
        Assert.Equal((map, map != Map.Home), (GameData.currentMap, Maps.isOnUI));
    }

    [Fact]
    public void OnlyFinishedStructuresEarnRepairPointsAndTheOthersCanBeFound()
    {
        var map = Maps.GetMap("test_1");
        (map.passType, map.allFill) = (MapConditionType.Repair, 101);
        Host.ChangeMap("test_1");
        var (level, telescope) = (LevelSystem.Instance, (FixableObject)UnitManager.Instance.GetUnitTarget("telescope")!);

        // One level short of the maximum earns nothing at all: the fill stays 0 until the last
        // level is reached, and the structure is still offered by btn_find.
        telescope.level = telescope.maxLevel - 1;
        level.OpenUI();
        Assert.Equal(0, level.repairFillValue);
        Click("btn_find");
        Host.RunUntil(() => Vector2.Distance(Stage.Camera.Position, telescope.viewObject.Position) < 2);
        Host.WaitForMap();

        telescope.level++;
        level.OpenUI();
        Host.Run(1);
        Assert.Null(HeadlessHost.FindShown("btn_find"));
        Assert.True(level.IsPassRepair());
    }

    [Fact]
    public void ThePortalsTollCountsDownBeforeThePortalOpens()
    {
        // The two arguments are chained: the page's function raises the payment effect with this
        // object, and this object's function in turn closes the portal page.
        var payment = new LevelArgs
        {
            coinNeeded = 300,
            function = () => EventManagerCustom.TriggerEvent(EventName.ClousePortalUI),
        };
        OpenPortal(new LevelArgs
        {
            type = "coin",
            coinNeeded = 300,
            function = () => EventManagerCustom.TriggerEvent(EventName.OnFixPortalFXUI, payment),
        });
        Click("btn_fix");
        var toll = (Label)HeadlessHost.FindShown("portal/main/coin/text")!;

        // The label has to show a number above 300 first and reach 0 later, which proves that it
        // counts down rather than jumping. The state stays UI until the page has closed.
        Host.RunUntil(() => int.Parse(toll.Text) > 300, seconds: 1.2f);
        Host.RunUntil(() => toll.Text == "0", seconds: 1.6f);
        Assert.Null(HeadlessHost.FindShown("btn_fix"));
        Assert.Equal(GameStates.UI, Host.State);
        Host.RunUntil(() => Host.State == GameStates.Normal, seconds: 1);
    }

    [Fact]
    public void MissingCoinsOfAPortalCostGemsOnlyWhenTheyRoundToSome()
    {
        var page = OpenPortal(new LevelArgs { type = "repair" });
        List<int> paid = [];
        foreach (var (index, missing) in new[] { 5, 50, 70 }.Index())
        {
            // The slots hold 95, 50 and 30 of 100 coins. The 5 missing round to no gems, so slot 0
            // has a plain fill button, while 50 and 70 missing cost 2 and 4 gems.
            page.SetSlot(index, new Amount(Currency.Coin, 100), 100 - missing, isFill: false, paid.Add);
        }
        Click("slot_0/btn_fill", "slot_2/btn_gem");
        Assert.Equal([0, 2], paid);
        Assert.Equal(["2", "4"], HeadlessHost.Shown<PriceButton>().Select(button => button.Label.Text));

        // Setting a slot again as filled replaces its price button with a tick.
        page.SetSlot(1, new Amount(Currency.Coin, 100), 0, isFill: true, paid.Add);
        Assert.NotNull(HeadlessHost.FindShown("slot_1/tick"));
        Assert.Null(HeadlessHost.FindShown("slot_1/btn_gem"));
    }

    static UIPortal OpenPortal(LevelArgs args)
    {
        UI.Instance.OpenPage("portal");
        EventManagerCustom.TriggerEvent(EventName.OpenPortalUI, args);
        return (UIPortal)UI.Instance.FindPage("portal")!;
    }

    void SolveTheBoard()
    {
        Host.RunUntil(() => TileMatchGame.Exists && TileMatchGame.Instance.Board != null);
        // The condition also plays: each time it is asked it clicks at most one tile, and none
        // when the solver has no move to give. The puzzle is over when the board is gone.
        Host.RunUntil(() =>
        {
            if (TileSolver.NextClick(TileMatchGame.Instance) is { } tile) Host.Click(tile);
            return TileMatchGame.Instance.Board == null;
        }, seconds: 120);
    }
}
