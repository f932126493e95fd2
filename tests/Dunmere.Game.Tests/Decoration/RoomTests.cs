/*
 * Checks furnishing the cabin: which pieces are offered, what a preview or a purchase changes, and
 * what the room shows after a restart or from a damaged file. Open enters the room directly, Buy
 * previews a piece through its bubble and confirms it, and Shown reads the sprite of a piece on
 * screen. Record and Offers look up the current state at each use, so they stay valid after a
 * restart but need a loaded game, and Offers also needs the room to be open.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Decoration;

public class RoomTests
{
    const string Cabin = "zivu_cabin";

    static UserRoomData Record => RoomSystem.Instance.allRoomData[Cabin];

    static IEnumerable<string> Offers => HeadlessHost.FindShown("room/bubble")!.Children.Select(bubble => bubble.Name);

    [Fact]
    public void TheRoomIsFurnishedPieceByPieceAndStaysSo()
    {
        using var yard = new UnitYard();
        var site = Named<BuildingObject>(Cabin);
        // The building that stands on the map is replaced at the same place by one in the normal
        // phase, so that a click on it opens the room.
        Registry.RemoveUserUnit(site);
        var house = Registry.CreateBuildingUnit(
            site.x, site.y, Cabin, BuildingPhase.Normal, 1, isPreset: false, isPortable: false)!;
        Hold("coin^10000");
        yard.Click(house);
        yard.Game.RunUntil(() => !ActingSystem.Instance.isActing);
        Assert.Equal(["bed"], Offers);

        Buy(yard.Game, "bed");
        Assert.Equal(["rug", "table"], Offers);
        Assert.Contains((ActionType.PurchaseRoom, Cabin), yard.Actions);

        // Quitting in the middle of a preview buys nothing.
        yard.Game.Click("bubble/rug");
        yard.Restart();
        Open(yard.Game);
        // Only the bed was paid for: it cost 1 coin and gave 10 beauty, and the rug's preview left
        // no trace.
        Assert.Equal((9999, 10, 1), (Held("coin"), Held("beauty"), Record.roomLevel));
        Assert.Equal(("zivu_cabin/bed_1.png", null), (Shown("bed"), Shown("rug")));

        while (Offers.FirstOrDefault() is { } offer) Buy(yard.Game, offer);
        var upgrades = GameData.allRoom[Cabin];
        // The number in a sprite's name is the piece's level, so a piece with as many rows as
        // levels must end at the sprite of its last row.
        Assert.All(upgrades, decor => Assert.Equal($"{Cabin}/{decor.Key}_{decor.Value.Count}.png", Shown(decor.Key)));
        // The total is taken from the same table that the shop uses, so the coins must match the
        // sum of every row, the bed and all upgrades included.
        Assert.Equal(10000 - upgrades.Values.SelectMany(rows => rows).Sum(row => row.upgradeCost), Held("coin"));
    }

    [Fact]
    public void APreviewThatIsCancelledOrNotAffordedChangesNothing()
    {
        using var game = HeadlessGame.AtHome();
        Hold("coin^0");
        Open(game);
        // Escape, cancel and a purchase with 0 coins are three ways out of the same preview, and
        // after each the bed must be hidden and still on offer for the next.
        foreach (var end in new Action[] { game.PressEscape, () => game.Click("btn_cancel"), () => game.Click("btn_purchase") })
        {
            game.Click("bubble/bed");
            Assert.NotNull(Shown("bed"));
            end();
            Assert.Null(Shown("bed"));
            Assert.Equal(["bed"], Offers);
        }
        Assert.Equal((0, 0), (Record.roomLevel, Held("beauty")));
    }

    [Fact]
    public void TheBeautyWindowOpensOverTheRoomAndReturnsToIt()
    {
        using var game = HeadlessGame.AtHome();
        Hold("coin^1");
        Open(game);
        Buy(game, "bed");
        game.Click(UITop.Instance.beauty);
        game.Run(0.5f);

        // The tutorial's way to the first reward.
        var firstReward = UI.Instance.GetActive("beauty")!.Find("main/scroll/Container")!.Children[2]
            .Require<Widget>("main/big");
        var maxEnergy = GameData.userProfile.GetMaxEnergy();
        game.Click(firstReward);
        Assert.Equal(maxEnergy + 1, GameData.userProfile.GetMaxEnergy());

        // Something may lie over the beauty window after the claim, so Escape is pressed until the
        // window is gone, five times at most to keep a failure from looping forever.
        for (var i = 0; i < 5 && HeadlessHost.FindShown("beauty/main") != null; i++)
        {
            game.Run(2);
            game.PressEscape();
        }
        game.Run(1);
        // The room is still open below, so play has not resumed. The blurred camera and a top bar
        // with coins but no experience belong to the room.
        Assert.Equal(GameStates.UI, game.State);
        Assert.True(Stage.Camera.Blur && UITop.Instance.coin.ActiveInHierarchy && !UITop.Instance.xp.ActiveInHierarchy);

        game.Click("room/btn_close");
        Assert.Equal(GameStates.Normal, game.State);

        // A story scene clears the screen of both.
        Open(game);
        game.Click(UITop.Instance.beauty);
        // A single call has to close the beauty window and the room under it.
        UI.Instance.CloseCurrentActivePage();
        Assert.False(UI.Instance.CheckIsContainActivePage());
    }

    [Theory]
    [InlineData("""{"allRoomdata":{"zivu_cabin":{"roomLevel":1,"userRoomDecorData":{"piano":2,"bed":1}}}}""", 1)]
    [InlineData("""{"allRoomdata":{"zivu_cab""", 0)]
    public void AnOutdatedOrDamagedRoomFileStillOpens(string file, int level)
    {
        using var game = HeadlessGame.AtHome();
        // The game quits before the file is written, so its own save cannot replace the test's
        // text.
        game.Quit();
        string PathOf(string name) => Path.Combine(game.DataDir, SaveFiles.Folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(SaveFiles.Rooms))!);
        // Without the previous copy the game has only the written file to read.
        File.Delete(PathOf(SaveFiles.Rooms) + FileTransaction.PreviousSuffix);
        File.WriteAllText(PathOf(SaveFiles.Rooms), file);

        game.Reload();
        Open(game);

        Assert.Equal(level, Record.roomLevel);
        // Neither file names the walls, so they appear at their first sprite without a record.
        Assert.Equal("zivu_cabin/walls_1.png", Shown("walls"));
        var keptAs = Path.Combine(game.DataDir, ReadWrite.DamagedFolder, "room.roomdata-1.json");
        // Only the file that cannot be parsed is set aside, with its text unchanged. The one with
        // the unknown piano loads normally and leaves no copy.
        Assert.Equal(level == 0 ? file : null, File.Exists(keptAs) ? File.ReadAllText(keptAs) : null);
    }

    /// <summary>
    /// The values fit one beauty per 30 coins, rounded down, with a minimum of 10: 329 / 30 gives
    /// 10, 330 / 30 gives 11 and 900 / 30 gives 30.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(329, 10)]
    [InlineData(330, 11)]
    [InlineData(900, 30)]
    public void DearerFurnitureGivesMoreBeauty(int cost, int beauty) => Assert.Equal(beauty, RoomSystem.BeautyFor(cost));

    static void Open(HeadlessGame game)
    {
        RoomSystem.Instance.OpenRoom(Cabin, "unit/zivu_cabin");
        game.Run(0.5f);
    }

    static void Buy(HeadlessGame game, string decor)
    {
        game.Click($"bubble/{decor}");
        game.Click("confirm/btn_purchase");
    }

    /// <summary>
    /// Null means that the piece is not on screen, is no picture or has no sprite.
    /// </summary>
    static string? Shown(string decor) => (HeadlessHost.FindShown($"room/decor/{decor}") as Picture)?.Sprite?.Key;
}
