/*
 * Tests the permanent decoration shop: buying, limits, tutorial gifts, theme rewards and unlocking
 * by chapter. The constructor unlocks the first themes and gives 1000 coins, and the helpers then
 * walk the same path as a player, from the theme list to a theme's cards and on to the preview. A
 * purchase is only settled by the button pressed during placing, so tests that stop before it
 * expect nothing to change. Restarts separate what was saved from what was only in memory.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Decoration;

public sealed class DecorationShopTests : IDisposable
{
    const string Theme = "grassland";

    readonly UnitYard yard = new(Map.Home);

    public DecorationShopTests()
    {
        Shop.UnlockDecorTheme(1);
        Hold("coin^1000");
    }

    static DecorationShopSystem Shop => DecorationShopSystem.Instance;

    /// <summary>
    /// Looked up anew at each use, so after a restart it gives the loaded array and not the one
    /// from before.
    /// </summary>
    static int[] Counts => GameData.userDecorationShop.decorDict[Theme];

    public void Dispose() => yard.Dispose();

    [Fact]
    public void ADecorationIsPaidForOnlyWhenItIsPutDown()
    {
        Buy(2);
        yard.Press("btn_close");
        Buy(2);
        yard.Restart();
        // One preview was closed and the other cut off by a restart; neither may cost coins, add
        // beauty or leave a bench.
        Assert.Equal((1000, 0, 0, false), (Held("coin"), Held("beauty"), Counts[2], Stands("d1_bench")));

        Buy(2);
        yard.Press("btn_purchase");
        Assert.Equal(GameStates.Normal, yard.Game.State);
        yard.Restart();
        // The same bench, once put down, costs 150 coins and brings 10 beauty, and both outlast
        // the restart.
        Assert.Equal((850, 10, 1, true), (Held("coin"), Held("beauty"), Counts[2], Stands("d1_bench")));
    }

    [Fact]
    public void TheTutorialsDecorationIsFreeOnce()
    {
        Shop.SetTutorialData(true);
        Buy(DecorationShopSystem.TutorialIndex);
        yard.Press("btn_purchase");
        Shop.SetTutorialData(false);
        Assert.Contains((ActionType.PurchaseDecor, "d1_flower2"), yard.Actions);
        // The table price of 800 is checked too, so the untouched 1000 coins show that the piece
        // was free and not merely cheap.
        Assert.Equal((1000, 800), (Held("coin"), GameData.allDecorDict["d1_flower2"].cost));
    }

    [Fact]
    public void TheInformationPanelBuysOnePieceWhateverItsSliderSays()
    {
        Shop.Open();
        HeadlessHost.Shown<UIDecorationShop>().Single().info.Init(new DecorationInfoArgs { themeName = Theme, slotID = 2 });
        // Moving the slider must not raise the amount: one bench is bought, for 150 coins.
        yard.Press("slider");
        yard.Press("btn_buy_more");
        yard.Press("btn_purchase");
        Assert.Equal((850, 1), (Held("coin"), Counts[2]));
    }

    [Theory]
    [InlineData(1, "ui/shop/shop_limit")]
    [InlineData(0, "tip/not_enough_coin")]
    public void TheGazeboIsRefused(int owned, string tip)
    {
        Counts[7] = owned;
        Buy(7);
        Assert.Equal((tip, GameStates.UI), (yard.LastToast, yard.Game.State));
    }

    [Fact]
    public void AThemePaysOnceWhenComplete_CountingDecorationsAddedSinceTheSave()
    {
        var gems = Held("gem");
        // The saved array has only three entries, as if the theme had grown since. Loading must
        // not take it for a complete theme, so the first click on the reward pays nothing.
        GameData.userDecorationShop.decorDict[Theme] = [2, 1, 1];
        yard.Restart();
        ClickReward();
        Assert.Equal(gems, Held("gem"));

        Array.Fill(Counts, 1);
        ClickReward();
        yard.Restart();
        // Asks for the reward directly after the restart, past the hidden button, and must add
        // nothing to the 20 gems already paid.
        Shop.ThemeReceiveReward(Theme, 20);
        Shop.Open();
        Assert.False(Card("scroll_theme", 0).Require<Widget>("main/reward").Active);
        Assert.Equal(gems + 20, Held("gem"));
    }

    [Fact]
    public void AThemeStaysShutUntilItsChapterAndIsNewUntilSeen()
    {
        // Fresh shop data undoes the constructor's unlock, so the theme starts out shut.
        GameData.userDecorationShop = new UserDecorationShopData();
        Shop.UnlockDecorTheme(0);
        OpenTheme();
        Assert.Null(HeadlessHost.FindShown("scroll_decor"));

        Shop.UnlockDecorTheme(1);
        OpenTheme();
        yard.Press("btn_back");
        // Only the theme that was opened loses its mark; the second, not yet looked at, keeps it.
        Assert.Equal([false, true],
            Enumerable.Range(0, 2).Select(i => Card("scroll_theme", i).Require<Widget>("main/pin").Active));
    }

    /// <summary>
    /// The lists hold two cards to a row, and the row is named after both. Index 7 is therefore
    /// child 1 of "cell 6 to 7".
    /// </summary>
    static Widget Card(string list, int index) => (Widget)UI.Instance.GetActive("decorationshop")!
        .Find($"main/frame/frame_scroll/{list}/Container/cell {index / 2 * 2} to {index / 2 * 2 + 1}")!.Children[index % 2];

    void OpenTheme()
    {
        yard.Settle();
        Shop.Open();
        yard.Game.Run(0.5f);
        yard.Game.Click(Card("scroll_theme", 0));
    }

    void Buy(int index)
    {
        OpenTheme();
        yard.Game.Click(Card("scroll_decor", index).Require<Widget>("slot/scale/btn_buy"));
    }

    void ClickReward()
    {
        Shop.Open();
        yard.Game.Run(0.5f);
        yard.Game.Click(Card("scroll_theme", 0).Require<Widget>("main/reward"));
    }
}
