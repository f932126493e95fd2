/*
 * Tests the gacha boxes and card packs: what a box contains, when its prizes are paid and that
 * each is paid only once. Open adds a box, opens it through the windows and works out what the
 * player must hold in the end, and AssertHeld compares that with the inventory. Since draws are
 * random, the tests listen for the DrawGachaUI event to learn what was drawn. The last test calls
 * the draw methods directly and measures their ranges and chances.
 */
using Dunmere.Headless;
using static Dunmere.Tests.Decoration.CollectorGame;

namespace Dunmere.Tests.Decoration;

public sealed class GachaTests : IDisposable
{
    readonly CollectorGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachKindOfBoxPaysEveryPrizeOnceWhenItIsUnwrapped()
    {
        game.Tap("gacha", "btn_gachabox");
        // Without a box the button gives a toast and no draw window opens.
        Assert.Equal(("tip/not_enough_item", null), (game.LastToast, HeadlessHost.FindShown("draw")));
        game.PressEscape();

        foreach (var (box, parcels) in new[] { ("gachabox_energy", 3), ("gachabox_common", 3), ("gachabox_rare", 4) })
        {
            var expected = Open(box);
            for (var i = 0; i < parcels; i++)
            {
                // The button to go on stays hidden while any parcel is still wrapped.
                Assert.Null(HeadlessHost.FindShown("continue"));
                game.Click($"prize {i}");
                // The second click falls on a parcel already being unwrapped and must not pay it
                // again.
                game.Click($"prize {i}");
                game.Run(1);
            }
            AssertHeld(expected);

            game.Tap("continue");
            game.Tap("btn_close");
            // Checked a second time because closing the window also settles what is owed, and here
            // nothing may be left to pay.
            AssertHeld(expected);
            Assert.False(UIBottom.Instance.btnGacha.Require<Badge>("pin").Active);
        }
    }

    [Fact]
    public void PrizesStillWrappedArePaidOnceHoweverTheWindowIsLeft()
    {
        // Covers escape, closing the page from code, a restart, and a reload with and without the
        // last save.
        Action[] ways =
        [
            game.PressEscape, () => UI.Instance.CloseCurrentActivePage(), game.Restart,
            () => game.Leave(isKilled: false), () => game.Leave(isKilled: true),
        ];
        foreach (var leave in ways)
        {
            var expected = Open("gachabox_rare");
            game.Tap("prize 0");
            game.Run(1);
            // On leaving, one parcel is fully unwrapped, one has only just been clicked and two
            // are untouched. Each state must end up paid exactly once.
            game.Click("prize 1");
            leave();
            game.Run(2);
            AssertHeld(expected);
        }

        var last = Open("gachabox_common");
        Assert.Equal(3, HeadlessHost.Shown<UIGachaSlotItemView>().Count());
        game.Sleep(TimeSpan.FromMinutes(1));
        game.Leave(isKilled: true);
        // The first start after the kill pays the three wrapped prizes; the second must find that
        // debt settled and pay nothing more.
        game.Leave(isKilled: true);
        AssertHeld(last);
    }

    [Fact]
    public void AQuitPaysTheWrappedPrizesSoThatItsSaveOwesNothing()
    {
        var expected = Open("gachabox_energy");
        game.Quit();

        AssertHeld(expected);
        // Leaving pays the prizes before the save is written, so the file holds no record of
        // unpaid ones for the next start to pay again.
        Assert.DoesNotContain("unrevealedGacha", File.ReadAllText(Path.Combine(game.DataDir, SaveFiles.Folder, SaveFiles.Root)));
    }

    [Fact]
    public void APackIsKeptWhileNoSetIsActiveAndOtherwiseAddsThreeCardsAtOnce()
    {
        // Clearing the card data leaves no active set. The pack then has nowhere to put its cards
        // and must not be used up.
        GameData.userCard.UserCradDataClear();
        Inventory.Instance.Add("gacha_card_gold", 1);
        game.Tap("gacha", "gacha_card_gold", "btn_gachabox");
        Assert.Equal(("tip/no_card_set", 1), (game.LastToast, Held("gacha_card_gold")));

        CardSystem.Instance.UnlockSet();
        var cards = new List<GachaCard>();
        EventManagerCustom.StartListening<GachaDrawUIArgs>(EventName.DrawGachaUI, draw => cards = draw.cards);
        game.Tap("btn_gachabox");
        game.Reload();

        Assert.Equal((3, 0), (cards.Count, Held("gacha_card_gold")));
        // Only cards that were new when drawn raise the count; the others were duplicates. The
        // reload above makes this a check of the save as well.
        Assert.Equal(cards.Count(drawn => !drawn.isContainCard), GameData.userCard.GetCollectedCardNum());
        Assert.All(cards, drawn => Assert.True(GameData.userCard.CheckIsContainCard(drawn.card.setName, drawn.card.cardID)));
    }

    [Fact]
    public void DrawsKeepToTheirItemsAmountsAndChances()
    {
        // With no basic items or products known, only the fixed prizes can be drawn, and the
        // expected ranges are complete.
        GameData.userItem[ItemType.Basic] = [];
        GameData.userItem[ItemType.Product] = [];
        Assert.Equal("coin 20-39, gem 1-1, hourglass 1-1", Ranges(GachaDraws.OnDraw, GachaRarity.Common));
        Assert.Equal("coin 50-69, gem 2-2, hourglass 2-2, plank 2-2", Ranges(GachaDraws.OnDraw, GachaRarity.Rare));
        Assert.Equal("coin 100-119, gem 5-5, hourglass 3-3, star_lens 1-1", Ranges(GachaDraws.OnDraw, GachaRarity.Epic));
        Assert.Equal(["energy 4-7", "energy 8-12", "energy 12-18"],
            Enum.GetValues<GachaRarity>().Select(rarity => Ranges(GachaDraws.OnDrawEnergy, rarity)));

        // An entry with a count of zero is enough for an item to be drawn: it has to be known, not
        // held.
        GameData.userItem[ItemType.Basic]["wood"] = GameData.userItem[ItemType.Product]["rope"] = 0;
        Assert.EndsWith("hourglass 1-1, wood 1-5", Ranges(GachaDraws.OnDraw, GachaRarity.Common));
        Assert.EndsWith("hourglass 2-2, rope 2-2", Ranges(GachaDraws.OnDraw, GachaRarity.Rare));

        float[] rolls = [0.6f, 0.61f, 0.8f, 0.81f, 0.88f, 0.89f, 1];
        // Each limit belongs to the lower rarity. A rare box gives common up to 0.6, rare up to
        // 0.88 and epic above that.
        Assert.Equal([0, 1, 1, 1, 1, 2, 2], rolls.Select(roll => (int)GachaBox.Rare.RarityOf(roll)));
        // A common box changes over just after 0.8 and never reaches epic, even with a roll of 1.
        Assert.Equal([0, 0, 0, 1, 1, 1, 1], rolls.Select(roll => (int)GachaBox.Common.RarityOf(roll)));
    }

    /// <summary>
    /// Draws a thousand times and writes the smallest and largest amount seen for each item, sorted
    /// by text. The ends of a range are found by chance, so it relies on the number of draws being
    /// large for the range.
    /// </summary>
    static string Ranges(Func<GachaRarity, GachaPrize> draw, GachaRarity rarity) => string.Join(", ",
        Enumerable.Range(0, 1000).Select(_ => draw(rarity)).GroupBy(prize => prize.itemName, prize => prize.itemValue)
            .Select(amounts => $"{amounts.Key} {amounts.Min()}-{amounts.Max()}").Order());

    /// <summary>
    /// Looks only at the items named in the expectation, so others the player holds do not matter.
    /// </summary>
    static void AssertHeld(Dictionary<string, int> expected) =>
        Assert.Equal(expected, expected.Keys.ToDictionary(item => item, Held));

    /// <returns>What the player must hold once all that is in the box is paid.</returns>
    Dictionary<string, int> Open(string box)
    {
        var prizes = new List<GachaPrize>();
        // Listening has to start before the box is tapped, because the event carrying the prizes
        // is sent during the opening.
        EventManagerCustom.StartListening<GachaDrawUIArgs>(EventName.DrawGachaUI, draw => prizes = draw.prizes);
        Inventory.Instance.Add(box, 1);
        Assert.True(UIBottom.Instance.btnGacha.Require<Badge>("pin").Active);
        game.Tap("gacha", box, "btn_gachabox");
        // Amounts held are read after the box is opened but before anything is unwrapped. Prizes
        // of the same item are added up: 20 coins held and parcels of 25 and 30 make 75. The box
        // itself must be used up, hence its zero.
        return new(prizes.GroupBy(prize => prize.itemName)
            .ToDictionary(same => same.Key, same => Held(same.Key) + same.Sum(prize => prize.itemValue)))
        { [box] = 0 };
    }
}
