/*
 * Tests edit mode, in which pieces are taken from the collection or lifted off the map, dragged,
 * flipped, and then confirmed, stored or put back. It also covers what feeds that mode: prizes won
 * away from home, mailed buildings, half-built sites, the portable building and shop previews.
 * TakeOut or Lift leads to a carried piece, Drag moves it, the buttons of the edit menu settle it,
 * and AssertBackInPlay checks that the mode has let go of the game. The collection, the pocket and
 * the map are compared before and after restarts, since a piece must be in just one of them.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using Newtonsoft.Json.Linq;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Decoration;

public sealed class EditModeTests : IDisposable
{
    const string Bench = "d1_bench", Relic = "relic_chocolate", Windmill = "windmill";

    readonly UnitYard yard = new(Map.Home);

    /// <summary>
    /// Makes the "Decor" entry when the save has none, so tests can write counts without preparing
    /// it.
    /// </summary>
    static Dictionary<string, int> StoredDecor => GameData.userDecorCollection.collectionDict.GetOrAdd("Decor");

    /// <summary>
    /// Valid only while a piece is being previewed; without one the lookup throws.
    /// </summary>
    static MoverObject Preview => UnitView.Instance.PreviewObject!.Get<MoverObject>()!;

    /// <summary>
    /// Names the buttons shown under the edit menu, in one string. It is empty when no menu is
    /// open, which is how AssertBackInPlay knows that nothing is carried.
    /// </summary>
    static string MenuButtons =>
        string.Join(' ',
            HeadlessHost.Shown<Button>().Where(button => button.GetInParent<UIEditMenu>() != null).Select(b => b.Name));

    public void Dispose() => yard.Dispose();

    [Fact]
    public void ADecorationIsTakenOutLiftedTurnedDroppedAndStoredByClicksAndAllOfItSurvivesAReload()
    {
        StoredDecor[Bench] = 2;
        TakeOut(tab: 0);
        // A piece from the collection has no collect button, unlike the one lifted off the map
        // further down.
        Assert.Equal("btn_close btn_flip btn_ok", MenuButtons);
        Drag(Preview, 9, 4);
        Drag(Preview, 11, 3);
        yard.Press("menu/btn_ok");
        // A refused spot must not use up the piece: the count stays at 2 until it really stands.
        Assert.Equal(("tip/building_area_blocked", 2), (yard.LastToast, StoredDecor[Bench]));
        // The preview's scale is kept to check that the placed bench looks just as it did while
        // carried.
        var look = Preview.Node.Scale;
        Drag(Preview, 7, 3);
        yard.Press("menu/btn_ok");
        Assert.Equal(look, At<DecorObject>(7, 3).viewObject.Node.Scale);
        Assert.Contains((ActionType.Place, Bench), yard.Actions);
        yard.Press("layout/btn_close");

        var mover = Lift(Bench);
        Assert.Equal("btn_close btn_collect btn_flip btn_ok", MenuButtons);
        Drag(mover, 6, 2);
        yard.Press("menu/btn_flip");
        yard.Press("menu/btn_ok");
        AssertBackInPlay();
        yard.Restart();
        Assert.Equal(["6,2"], Registry.GetUnitList<DecorObject>(Bench));
        // The flip turned the bench to the left, and one of the two is still stored, both read
        // back after a restart.
        Assert.Equal((Facing.Left, 1), (At<DecorObject>(6, 2).facing, StoredDecor[Bench]));

        Lift(Bench);
        yard.Press("menu/btn_collect");
        AssertBackInPlay();
        yard.Restart();
        Assert.Equal((false, 2), (Stands(Bench), StoredDecor[Bench]));
        // Storing the bench must also free its cell in the grid, or nothing could be built there
        // again.
        Assert.True(Controller.gridSystem.CheckAvailbility(6, 2, 1, Facing.None));
    }

    [Fact]
    public void InsideEditModeAClickLiftsAndTheModeGoesOnAfterEachPiece()
    {
        var bench = Registry.CreateDecorUnit(8, 1, Bench, Facing.Right);
        EnterEditMode();
        yard.Game.ClickWorld(bench.viewObject.Position + new Vector2(0, 0.2f));
        // While a piece is carried, the button to the collection is out of the way.
        Assert.Null(HeadlessHost.FindShown("btn_collection"));
        yard.Press("menu/btn_collect");

        yard.Press("btn_collection");
        yard.Press("cell 0");
        yard.Press("menu/btn_close");
        // Closing the menu on a piece from the collection cancels it: the count stays 1, nothing
        // stands, and the list is shown again for the next choice.
        Assert.Equal((1, false), (StoredDecor[Bench], Stands(Bench)));
        Assert.NotNull(HeadlessHost.FindShown("cell 0"));

        // Escape goes back one step at a time, first from the collection to edit mode and then out
        // of the mode.
        yard.Game.PressEscape();
        Assert.NotNull(HeadlessHost.FindShown("btn_collection"));
        yard.Game.PressEscape();
        AssertBackInPlay();
    }

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    [InlineData("page")]
    [InlineData("quit")]
    public void HoweverEditModeEndsTheCarriedPieceGoesBack(string way)
    {
        Registry.CreateDecorUnit(7, 3, Bench, Facing.Right);
        // The bench is both moved and flipped before the mode ends, so the checks can tell whether
        // its cell and its facing are each restored.
        Drag(Lift(Bench), 6, 2);
        yard.Press("menu/btn_flip");

        if (way == "close") yard.Press("layout/btn_close");
        // Another page is opened over edit mode here, and the escape on the next line then closes
        // it.
        if (way == "page") OrderSystem.Instance.Open();
        if (way is "escape" or "page") yard.Game.PressEscape();
        if (way == "quit") yard.Restart();

        AssertBackInPlay();
        var bench = At<DecorObject>(7, 3);
        Assert.Equal((Facing.Right, Layers.Unit), (bench.facing, bench.viewObject.Figure.Layer));
        // The old cell must be taken again, or a second piece could be set on top of the returned
        // one.
        Assert.False(Controller.gridSystem.CheckAvailbility(7, 3, 1, Facing.None));
    }

    [Fact]
    public void OfTwoWinsAwayTheLastIsOfferedAtHomeAndCanBePlacedAtOnce()
    {
        yard.Quickly(() => yard.Game.ChangeMap("test_1"));
        // The counts are set by hand because the two calls below are used here for announcing the
        // prizes, with the pieces already in the collection.
        StoredDecor[Bench] = GameData.userDecorCollection.relicDict[Relic] = 1;
        LayoutSystem.Instance.GetReward(Bench);
        LayoutSystem.Instance.GetRelic(Relic, 30);
        yard.Game.Run(0.5f);
        Assert.False(UI.Instance.IsActive("setup"));

        yard.Quickly(() => yard.Game.ChangeMap(Map.Home));
        yard.Game.Run(0.5f);
        // Of the two wins only the relic, the later one, is offered, with its 30 beauty. The bench
        // simply stays in the collection.
        Assert.Equal("+ 30", ((Label)HeadlessHost.FindShown("setup/main/beauty/text")!).Text);
        yard.Press("btn_setup");
        Confirm();
        yard.Press("layout/btn_close");
        yard.Restart();

        Assert.True(Named<RelicObject>(Relic) is { isPlaced: true, rewardRemainNum: > 0 });
        Assert.Equal((0, 1), (GameData.userDecorCollection.relicDict.Count, StoredDecor[Bench]));
    }

    [Theory]
    [InlineData("lighthouse")]
    [InlineData(Relic)]
    public void WhatTheGameSetsDownItselfGoesToFreeGroundInViewClearOfEveryUnit(string prize)
    {
        yard.Settle();
        // The view is centred on a unit, so a piece dropped straight into the middle would land on
        // or beside it.
        Stage.Camera.Position = Named<UnitObject>("rowboat").viewObject.Position;
        if (prize == Relic)
        {
            GameData.userDecorCollection.relicDict[Relic] = 1;
            LayoutSystem.Instance.GetRelic(Relic, 30);
            yard.Press("btn_setup");
        }
        else
        {
            // A portable building takes another way to its preview, through the pickup window, but
            // must find its ground by the same rule.
            GameData.userProfile.portableItem = prize;
            PickupSystem.Instance.Open();
            yard.Press("btn_place");
        }
        yard.Game.Run(1);

        var (preview, size) = (Preview, GameData.allUnit[prize].size);
        // Collects each cell covered by a unit, turned as the unit faces. Creatures are left out
        // and so do not block a spot.
        var taken = Registry.unitDict.Values.Where(unit => unit is not CreatureObject)
            .SelectMany(unit => Footprint.Of(unit.unit.size, unit.facing).Select(cell => (unit.x + cell.x, unit.y + cell.y)));
        // Widens the preview's footprint by one cell on each side, diagonals included. A footprint
        // of one cell gives nine, and none of them may be taken.
        var around = from cell in Footprint.Of(size, Facing.None)
                     from dx in new[] { -1, 0, 1 }
                     from dy in new[] { -1, 0, 1 }
                     select (preview.x + cell.x + dx, preview.y + cell.y + dy);
        Assert.Empty(around.Intersect(taken));
        Assert.True(Stage.Camera.View.Contains(MapSpace.Cell(preview.x, preview.y).X, MapSpace.Cell(preview.x, preview.y).Y));
    }

    /// <summary>The welcome week's fountain, whose offer was closed, is put up later from the collection by clicks.</summary>
    [Fact]
    public void APostponedPrizeMarksTheLayoutButtonWhenItHasLandedAndIsPlacedFromTheCollectionLater()
    {
        GameData.functionUnlock.unlockCoin = GameData.functionUnlock.unlockShop = true;
        var week = OnboardingSystem.Instance;
        week.UnlockOnboarding();
        // As many tokens as the week has tasks, which is enough to claim its final reward.
        GameData.userOnboarding.onboardingToken = week.taskList.Sum(day => day.Count);
        week.Open();
        yard.Press("reward");
        yard.Press("setup/main/btn_close");
        yard.Game.Run(1.5f);
        var pin = UIBottom.Instance.btnLayout.Children.OfType<Badge>().Last();
        // The mark must wait for the prize to land: it is still off here and on after one more
        // second.
        Assert.False(pin.Active);

        yard.Game.Run(1);
        Assert.True(pin.ActiveInHierarchy);
        Assert.Equal(1, StoredDecor[week.rewardDecor]);
        AssertBackInPlay();

        // The piece comes up in the middle of the screen, maybe on something, and is dragged clear before it is set down.
        yard.Settle();
        TakeOut(tab: 0);
        Assert.False(pin.ActiveInHierarchy);
        var boat = Named<UnitObject>("rowboat");
        Drag(Preview, boat.x, boat.y);
        yard.Press("menu/btn_ok");
        Assert.Equal(("tip/building_area_blocked", 1), (yard.LastToast, StoredDecor[week.rewardDecor]));
        // Looks for free ground starting from the boat's cell, where the preview was just refused.
        var (x, y) = PlacingRoom.Find(Preview.x, Preview.y, Preview.size);
        Drag(Preview, x, y);
        yard.Press("menu/btn_ok");
        yard.Press("layout/btn_close");
        AssertBackInPlay();
        Assert.Equal([$"{x},{y}"], Registry.GetUnitList<DecorObject>(week.rewardDecor));
        // Placing the last piece removes its entry altogether and does not leave a zero behind.
        Assert.False(StoredDecor.ContainsKey(week.rewardDecor));
    }

    [Fact]
    public void AMailedBuildingOfAKnownKindIsBuiltFromTheCollection()
    {
        // A name that is no known building must be dropped. The windmill is then the first cell of
        // the buildings tab, and the collection is empty once it is placed.
        LayoutSystem.Instance.GetBuilding("../castle");
        LayoutSystem.Instance.GetBuilding(Windmill);
        TakeOut(tab: 2);
        Confirm();
        yard.Restart();

        // A mailed building stands finished at once, with no slots to pay.
        Assert.Equal(BuildingPhase.Normal, Named<BuildingObject>(Windmill).phase);
        Assert.Empty(GameData.userDecorCollection.BuildingDict);
    }

    /// <summary>
    /// A site paid into part way is stored at a load, as when a later map file puts something on its cells, and comes back
    /// out of the collection as far as it had come: the slots paid stay paid, and the stages left are still to build.
    /// </summary>
    [Fact]
    public void ASiteStoredAtALoadComesOutAsFarAsItWasPaidFor()
    {
        const string Cabin = "zivu_cabin";
        yard.Quickly(() => yard.Game.ChangeMap(UnitYard.TestMap));
        Hold("grass^5&stick^4&stone^2&plank^1&wood^3");
        yard.Click(Cabin);
        foreach (var slot in new[] { "slot_0", "slot_1", "slot_2" }) yard.Press($"{slot}/btn_fill");
        yard.Click(Cabin);
        yard.Press("slot_0/btn_fill");
        yard.Game.PressEscape();
        var site = Named<BuildingObject>(Cabin);
        // Three slots finished one level, and the fourth payment filled the first slot of level 2.
        // That leaves 3 wood and 2 grass, just what the last two slots will take.
        Assert.Equal("Base 2 True,False,False", Progress(site));

        // The map file now has a bench where the cabin stands.
        GameSaver.Instance.SaveNow();
        var design = JObject.Parse(ReadWrite.ReadMapData(UnitYard.TestMap)!);
        ((JArray)design["unitData"]!["decor"]!["d1_bench"]!).Add(new JArray($"{site.x}", $"{site.y}", "Right"));
        MapGenerator.Instance.Clear();
        // Background work is finished between the clearing and the opening, so none of it runs
        // into the new map.
        Background.Settle();
        Assert.True(MapGenerator.Instance.OpenMap(MapSystem.Instance.GetMap(UnitYard.TestMap), design.ToString()));
        Assert.False(Stands(Cabin));
        // The cabin gave way to the bench and went into the collection instead of being lost.
        Assert.Equal(1, GameData.userDecorCollection.BuildingDict[Cabin]);

        yard.Quickly(() => yard.Game.ChangeMap(Map.Home));
        TakeOut(tab: 2);
        Confirm();
        yard.Press("layout/btn_close");
        yard.Restart();
        Assert.Empty(GameData.userDecorCollection.BuildingDict);
        Assert.Empty(GameData.userDecorCollection.siteDict);
        // Picks the cabin that was placed by the player and not one that belongs to the map's own
        // design.
        var placed = Registry.GetUnitByType<BuildingObject>().Single(unit => unit.unit.name == Cabin && !unit.isPreset);
        Assert.Equal("Base 2 True,False,False", Progress(placed));
        // Storing and placing the site neither charged nor refunded anything, so the amounts are
        // as they were after the fourth slot.
        Assert.Equal((0, 3, 2), (Held("plank"), Held("wood"), Held("grass")));

        yard.Click(placed);
        yard.Press("slot_1/btn_fill");
        yard.Press("slot_2/btn_fill");
        Assert.Equal(("Base 3 False,False,False", 0, 0), (Progress(placed), Held("wood"), Held("grass")));

        static string Progress(BuildingObject site) => $"{site.phase} {site.level} {string.Join(',', site.fill)}";
    }

    [Fact]
    public void APortableBuildingBuiltAtHomeIsStillOneToCarryOffAfterARestart()
    {
        // Puts an unbuilt site with the pickup mark straight into the collection; that mark is
        // what has to survive building and the restart.
        LayoutSystem.Store(Windmill, UnitType.Building, new StoredSite { phase = BuildingPhase.Base, isPickup = true });
        TakeOut(tab: 2);
        Confirm();
        yard.Press("layout/btn_close");
        Hold("plank^2&stone^2&grass^2");
        yard.Click(Windmill);
        foreach (var slot in new[] { "slot_0", "slot_1", "slot_2" }) yard.Press($"{slot}/btn_fill");
        // Outlasts the celebration that follows the last slot before the phase is read.
        yard.Game.Run(ConstructionStage.CelebrationSeconds + 0.5f);
        Assert.Equal(BuildingPhase.Ready, Named<BuildingObject>(Windmill).phase);

        yard.Restart();
        yard.Click(Windmill);
        // The first click turns the finished building into one that can be carried, and the second
        // moves it off the map into the pocket.
        Assert.Equal(BuildingPhase.Pickup, Named<BuildingObject>(Windmill).phase);
        yard.Click(Windmill);
        Assert.Equal((Windmill, false), (GameData.userProfile.portableItem, Stands(Windmill)));
    }

    [Fact]
    public void ACarriedBuildingStaysInThePocketUntilItStandsAtHome()
    {
        Assert.True(PickupSystem.Instance.AddPortableItem(Windmill));
        // The pocket holds one building at a time, so the well is turned away while the windmill
        // is in it.
        Assert.False(PickupSystem.Instance.AddPortableItem("well"));
        yard.Quickly(() => yard.Game.ChangeMap("test_1"));
        StartPlacing();
        // Away from home the placing is refused, and the building stays in the pocket.
        Assert.Equal("tip/place_it_on_your_island", yard.LastToast);
        yard.Game.PressEscape();

        yard.Quickly(() => yard.Game.ChangeMap(Map.Home));
        StartPlacing();
        var preview = Preview;
        yard.Press("layout/btn_close");
        AssertBackInPlay();
        // Giving up destroys the preview but keeps the pocket filled, so the same building can be
        // tried again.
        Assert.Equal((false, Windmill), (preview.IsAlive, GameData.userProfile.portableItem));

        StartPlacing();
        Confirm();
        AssertBackInPlay();
        Assert.False(UIBottom.Instance.btnPickup.Active);
        yard.Restart();
        Assert.Equal(("", BuildingPhase.Normal), (GameData.userProfile.portableItem, Named<BuildingObject>(Windmill).phase));
    }

    [Fact]
    public void TheMenuOfAShopPreviewChargesThePriceItShows()
    {
        Hold("coin^200");
        DecorationShopSystem.Instance.OnDecoreItem(Bench);
        WaitForCamera();
        Assert.Equal("btn_close btn_flip btn_purchase", MenuButtons);
        Assert.Equal("150", ((PriceButton)HeadlessHost.FindShown("menu/btn_purchase")!).Text);

        yard.Press("menu/btn_purchase");
        // The 150 shown on the button is what is taken from the 200 coins, and the same press puts
        // the bench down.
        Assert.Equal((50, true), (Held("coin"), Stands(Bench)));
        AssertBackInPlay();
    }

    void StartPlacing()
    {
        yard.Press("pickup");
        yard.Press("pickup/btn_place");
        WaitForCamera();
    }

    /// <summary>
    /// Unfolds the right side of the bottom bar and shows the layout button itself, so tests need
    /// not unlock it first. The half second lets the bar come to rest before the click.
    /// </summary>
    void EnterEditMode()
    {
        UIBottom.Instance.OnUnflodRight();
        UIBottom.Instance.btnLayout.Active = true;
        yard.Game.Run(0.5f);
        yard.Game.Click(UIBottom.Instance.btnLayout);
    }

    /// <summary>
    /// Takes the first piece of a tab, so a test has to know what is listed first. Tab 0 holds
    /// decorations and tab 2 buildings.
    /// </summary>
    void TakeOut(int tab)
    {
        EnterEditMode();
        yard.Press("btn_collection");
        yard.Press($"tab_{tab}");
        yard.Press("cell 0");
    }

    void Confirm()
    {
        WaitForCamera();
        yard.Press("menu/btn_ok");
    }

    /// <summary>
    /// Runs the game until neither an input action nor the camera is moving, so that a press does
    /// not fall into the middle of a pan.
    /// </summary>
    void WaitForCamera() => yard.Game.RunUntil(() => !InputManager.Instance.IsActing && !Stage.Camera.IsMoving);

    MoverObject Lift(string name) => yard.Lift(name);

    void Drag(MoverObject mover, int x, int y) => yard.Drag(mover, x, y);

    /// <summary>
    /// Leaving edit mode is complete only when the state is normal, no menu or close button is
    /// left, the camera takes input and the bottom bar can be clicked. A missed step would leave
    /// the player stuck, even with the piece in the right place.
    /// </summary>
    void AssertBackInPlay()
    {
        yard.Game.Run(0.5f);
        Assert.Equal((GameStates.Normal, "", true), (yard.Game.State, MenuButtons, Stage.Camera.InputEnabled));
        Assert.Null(HeadlessHost.FindShown("btn_close"));
        Assert.True(HeadlessHost.CanClick(UIBottom.Instance.inventory));
    }
}
