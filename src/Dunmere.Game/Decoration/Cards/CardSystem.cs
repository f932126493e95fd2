/*
 * Stands between the card window and the collection kept in GameData.userCard. The window passes
 * its taps in, and answers go back as events that UICard listens for, while cells get their data
 * from RefreshSet and RefreshCard. Drawing and adding are separate steps, so a caller of DrawCard
 * has to pass the card to AddCardToCollection to keep it.
 */
namespace Dunmere.Decoration;

/// <summary>Keeps the card collection: opens sets by chapter, draws cards, and pays for a full set.</summary>
public sealed class CardSystem : Singleton<CardSystem>
{
    /// <summary>The first cards of every set are its gold ones.</summary>
    public const int GoldCardsPerSet = 2;

    public const int GoldPercent = 15, SetRewardGems = 100;

    public bool CanDraw => Collection.cardDict.Count > 0;

    static UserCardData Collection => GameData.userCard;

    /// <summary>
    /// Indexes count from 0 but picture and text names from 1, so index 0 of a set "a" gives
    /// "card_a_1".
    /// </summary>
    public static string PictureOf(string set, int index) => $"card_{set}_{index + 1}";

    public static string TitleKeyOf(string set, int index) => $"ui/card/{set}/{index + 1}";

    public static string PictureOf(string set) => "card_set_" + set;

    public static string TitleKeyOf(string set) => $"ui/card/{set}/title";

    public void Init()
    {
        if (!CanDraw && GameData.functionUnlock.unlockCard) UnlockSystem();
    }

    public void UnlockSystem() => UnlockSet();

    /// <summary>Activates every set whose chapter the player has reached.</summary>
    public void UnlockSet()
    {
        // Sets opened earlier pass this filter again, so Collection.UnlockSet is called for them
        // each time.
        foreach (var set in GameData.allCard.Keys.Where(set => ChapterOf(set) <= GameData.userProfile.Chapter))
            Collection.UnlockSet(set);
    }

    public void Open()
    {
        UI.Instance.OpenPage("card");
        EventManagerCustom.TriggerEvent(EventName.OpenCardUI, new CardUIArgs { functionCloseUI = Close });
        // Refresh ends by sending the list of sets, so the window opens on that list and not on
        // the cards of one set.
        Refresh();
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseCardUI);

    public void Refresh()
    {
        RefreshInfo();
        EventManagerCustom.TriggerEvent(EventName.RefreshCardSetUI, new CardSetUIArgs { setNames = [.. GameData.allCard.Keys] });
    }

    /// <summary>
    /// Sends only the counters, so the window stays on the list it is showing; Refresh would turn
    /// it back to the sets.
    /// </summary>
    public void RefreshInfo() => EventManagerCustom.TriggerEvent(EventName.OnRefreshCardUI, new CardUIArgs
    {
        setsCompletedNum = Collection.GetCompletedCardSetNum(),
        setsNum = GameData.allCard.Count,
        cardActiveNum = Collection.GetCollectedCardNum(),
        cardMagicPoint = Collection.magicCardPoint,
        magicCardNum = Collection.magicCardNum,
    });

    public ScrollCardSetData RefreshSet(string set) => new(set, Collection.CheckSetsActive(set), ChapterOf(set),
        Collection.CheckCardGroupActiveNum(set), Collection.IsRewardClaimed(set), Collection.SetPinOnNum(set));

    public ScrollCardData RefreshCard(string set, int index) => new(set, index, GameData.allCard[set][index].cardRarity,
        Collection.CheckIsContainCard(set, index), Collection.CardPinIsOn(set, index));

    public void OnSet(string set)
    {
        if (!Collection.CheckSetsActive(set)) Toast.Show(Texts.Format("ui/card/card_unlock", ChapterOf(set)));
        else EventManagerCustom.TriggerEvent(EventName.RefreshCardCollectionUI, new CardCollectionUIArgs { setName = set });
    }

    public void OnCardInfo(string set, int index) =>
        EventManagerCustom.TriggerEvent(EventName.OnCardInfoUI, new CardInfoUIArgs(RefreshCard(set, index)));

    /// <summary>Draws from any active set, without adding the card. Ask <see cref="CanDraw"/> first.</summary>
    public Card DrawCard()
    {
        var set = Dice.Pick(Collection.GetSetsActiveName());
        var isGold = Dice.Range(0, 100) < GoldPercent;
        // One roll decides both the range and the rarity, so they agree: gold cards start at index
        // 0, normal ones at 2. What the player owns isn't looked at, so a draw can repeat a card.
        var index = isGold ? Dice.Range(0, GoldCardsPerSet) : Dice.Range(GoldCardsPerSet, UserCardData.CardsPerSet);
        LogManager.Instance.OnLogDrawCard(set, index);
        return new Card { setName = set, cardID = index, cardRarity = isGold ? CardRarity.Gold : CardRarity.Normal };
    }

    public void AddCardToCollection(Card card) => Collection.AddCard(card.setName, card.cardID, card.cardRarity);

    public void OnClaimSetReward(Action? callback, string set)
    {
        if (!Collection.IsSetFull(set) || Collection.IsRewardClaimed(set)) return;

        // The claim is recorded before the callback runs, because the callback redraws the set's
        // cell from the collection.
        Collection.ReceiveSetReward(set);
        RewardSystem.Instance.GetRewardOverview(new Reward(Currency.Gem, SetRewardGems));
        callback?.Invoke();
    }

    /// <returns>Whether a magic card was used; the card that it became is then on show.</returns>
    public bool OnUseMagicCard()
    {
        // A null result fails the pattern and means that no card was gained; otherwise the tuple
        // is unpacked for the lines below.
        if (Collection.UseMagicCardNum() is not var (set, index)) return false;

        OnCardInfo(set, index);
        return true;
    }

    /// <summary>
    /// The first card speaks for its whole set, so a set without cards would throw here.
    /// </summary>
    static int ChapterOf(string set) => GameData.allCard[set][0].unlockChapter;
}
