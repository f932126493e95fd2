/*
 * Checks the card album: filling and claiming a set, unlocking sets by chapter, the odds of a
 * draw, the debug cheats and the magic cards made from duplicates. Three tests play through the
 * windows of a CollectorGame or a UnitYard, while the last needs no game and works on a bare
 * UserCardData. In cardDict a list holds the count of each card by its index, and an empty list
 * stands for a finished set whose cards still count as collected.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Decoration.CollectorGame;

namespace Dunmere.Tests.Decoration;

public class CardTests
{
    static UserCardData Cards => GameData.userCard;

    [Fact]
    public void ASetIsFinishedWithPacksAndAMagicCardAndPaysOnce()
    {
        using var game = new CollectorGame();
        Cards.cardDict = new() { ["village"] = [] };
        // With village already finished, the pack's cards are duplicates, and their points carry
        // 199 over the mark for one magic card. Until then the magic card window shows no use
        // button.
        Cards.magicCardPoint = 199;
        Inventory.Instance.Add("gacha_card_gold", 1);
        var gems = Held("gem");

        game.Tap("unfold_left", "card", "btn_magic");
        Assert.Null(HeadlessHost.FindShown("btn_use"));
        game.PressEscape();
        game.Tap("btn_gacha", "btn_gachabox", "continue", "btn_close");
        Assert.Equal(1, Cards.magicCardNum);

        // Only the card at index 3 is missing, so the magic card has just one place to go and the
        // set is then complete.
        Cards.cardDict["isles"] = [1, 1, 1, 0, 1, 1, 1, 1, 1, 1];
        CardSystem.Instance.Open();
        game.Run(0.4f);
        Assert.Null(HeadlessHost.FindShown("btn_claim"));
        game.Tap("btn_magic", "btn_use", "card/info");
        Assert.Equal((0, 1), (Cards.magicCardNum, Cards.SetPinOnNum("isles")));
        // Looking at the new card clears the pin that its set carried in the album.
        game.Tap("cell 1", "cell 3", "card/info", "btn_back");
        Assert.Null(HeadlessHost.FindShown("cell 1/pin"));

        game.Tap("cell 1/btn_claim");
        game.Reload();
        CardSystem.Instance.Open();
        // Calls the claim directly, since the button is gone after the first one; the total of 100
        // gems shows that the second call paid nothing.
        CardSystem.Instance.OnClaimSetReward(null, "isles");
        Assert.Null(HeadlessHost.FindShown("btn_claim"));
        Assert.Equal((gems + 100, 20), (Held("gem"), Cards.GetCollectedCardNum()));
    }

    [Fact]
    public void ASetOpensWithItsChapterAndCheatsStayOutOfSight()
    {
        using var game = new CollectorGame();
        Cards.cardDict.Remove("isles");
        Cards.AddCard("village", 4, CardRarity.Normal);
        // The game starts at c1_1, so a set of chapter 2 stays locked until mapProgress is moved
        // to c2_1 and UnlockSet runs again.
        GameData.allCard["isles"][0].unlockChapter = 2;
        CardSystem.Instance.UnlockSet();
        game.Tap("unfold_left", "card", "cell 1");
        Assert.Contains("chapter 2", HeadlessHost.Shown<Toast>().Single().Text);
        Assert.Null(HeadlessHost.FindShown("btn_clear"));

        GameData.userProfile.mapProgress = "c2_1";
        CardSystem.Instance.UnlockSet();
        Assert.Equal((true, 1), (Cards.CheckSetsActive("isles"), Cards.GetCollectedCardNum()));

        var drawn = Enumerable.Range(0, 1000).Select(_ => CardSystem.Instance.DrawCard()).ToList();
        // A thousand draws must turn up the ten cards of both sets, each with the rarity its table
        // row gives, and gold in 11 to 19 percent of them.
        Assert.Equal(20, drawn.DistinctBy(card => (card.setName, card.cardID)).Count());
        Assert.All(drawn, card => Assert.Equal(GameData.allCard[card.setName][card.cardID].cardRarity, card.cardRarity));
        Assert.InRange(drawn.Count(card => card.cardRarity == CardRarity.Gold), 110, 190);
    }

    [Fact]
    public void TheCampOpensTheAlbumWhoseCheatsWorkInDebugMode()
    {
        using var yard = new UnitYard();
        Cards.AddCard("village", 4, CardRarity.Normal);
        Game.Instance.OnDebugMode();
        yard.Click("card_camp");
        yard.Press("btn_add_card");
        Assert.Equal(1, Cards.GetCollectedCardNum());

        yard.Press("btn_clear");
        yard.Press("btn_add_card");
        // After the clear, the add button must leave the album without any set.
        Assert.Empty(Cards.cardDict);
    }

    [Fact]
    public void DuplicatesMakeMagicCardsWhichAreKeptWhileNothingIsMissing()
    {
        var cards = new UserCardData { cardDict = { ["claimed"] = [], ["full"] = [1, 2, 1, 1, 1, 1, 1, 1, 1, 1] } };
        cards.magicCardPoint = 155;
        cards.AddCard("claimed", 5, CardRarity.Normal);
        cards.AddCard("full", 0, CardRarity.Gold);

        Assert.Null(cards.UseMagicCardNum());
        // Both duplicates turn into points: 155 becomes one magic card with 30 left over. The card
        // stays unspent because neither set lacks anything.
        Assert.Equal((1, 30), (cards.magicCardNum, cards.magicCardPoint));

        cards.AddCard("begun", 0, CardRarity.Gold);
        // The finished sets count ten cards each, the empty list included, and the begun one adds
        // a single card: 10 + 10 + 1 = 21.
        Assert.Equal((2, 21), (cards.GetCompletedCardSetNum(), cards.GetCollectedCardNum()));
    }
}
