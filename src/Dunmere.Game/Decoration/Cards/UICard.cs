/*
 * Runs the card window: CardSystem's events arrive at the listeners set up in Subscribe, and taps
 * go back to CardSystem or straight to the collection. There are two lists, of which TurnTo shows
 * one, and two overlays, for the magic cards and for the large card. The cells' callbacks fetch
 * the current state, so after a change RefreshCells brings a list up to date.
 */
namespace Dunmere.Decoration;

/// <summary>The card album: the sets, the cards of one set, one card shown large, and the magic cards.</summary>
public sealed partial class UICard : UIBase
{
    CardUIArgs counts = new();

    static CardSystem Cards => CardSystem.Instance;

    int AllCards => counts.setsNum * UserCardData.CardsPerSet;

    /// <summary>Steps back one layer at a time.</summary>
    public override bool OnBackKey()
    {
        if (infoPage.Active || magicPage.Active) infoPage.Active = magicPage.Active = false;
        else if (cardList.Active) OnCloseCollectionPage();
        else return base.OnBackKey();
        return true;
    }

    protected override void Subscribe()
    {
        // Both overlays have to exist before an event arrives, since OnOpen and ShowCounts write
        // to their widgets.
        Node.With(MagicPage(), InfoPage());
        Listen<CardUIArgs>(EventName.OpenCardUI, OnOpen);
        Listen<CardUIArgs>(EventName.OnRefreshCardUI, ShowCounts);
        Listen<CardSetUIArgs>(EventName.RefreshCardSetUI, args => ShowSets(args.setNames));
        Listen<CardCollectionUIArgs>(EventName.RefreshCardCollectionUI, args => ShowCards(args.setName));
        Listen<CardInfoUIArgs>(EventName.OnCardInfoUI, args => ShowLarge(args.card));
        Listen(EventName.CloseCardUI, CloseUI);
    }

    void OnOpen(CardUIArgs args)
    {
        OpenUI(args.functionCloseUI);
        infoPage.Active = magicPage.Active = false;
        debugControls.Active = Game.Instance.IsDebugMode;
    }

    void ShowCounts(CardUIArgs args)
    {
        // This has to come first, as AllCards reads counts.
        counts = args;
        textSets.Text = $"{args.setsCompletedNum}/{args.setsNum}";
        textCards.Text = $"{args.cardActiveNum}/{AllCards}";
        magicBar.Show(args.cardMagicPoint, UserCardData.PointsPerMagicCard);
        textMagicCards.Text = $"{args.magicCardNum}";
        btnUse.Active = pinMagic.Active = args.magicCardNum > 0;
    }

    void ShowSets(List<string> sets)
    {
        setList.Show(sets.Count, (cell, index) => cell.SetData(sets[index]));
        TurnTo(set: null);
    }

    void ShowCards(string set)
    {
        cardList.Show(GameData.allCard[set].Count, (cell, index) => cell.SetData(Cards.RefreshCard(set, index)));
        TurnTo(set);
    }

    void OnCloseCollectionPage()
    {
        TurnTo(set: null);
        // Looking at cards may have taken away red dots, which the cells of the sets count.
        setList.RefreshCells();
    }

    void TurnTo(string? set)
    {
        (setList.Active, cardList.Active, btnBack.Active) = (set == null, set != null, set != null);
        header.Text = Texts.Get(set == null ? "ui/card/header" : CardSystem.TitleKeyOf(set));
    }

    void ShowLarge(ScrollCardData card)
    {
        largeCard.Show(card);
        (infoPage.Active, glow.Active) = (true, card.isCollected);
        PopIn.Play(largeCard);
    }

    void OnUseMagicCard()
    {
        if (!Cards.OnUseMagicCard())
        {
            Toast.Show("tip/no_missing_card");
            return;
        }

        SoundControl.PlaySFX("sfx_ui_card_flip");
        UIVFXManager.Instance.PlayUIVFX("ui_spark_star2", infoPage);
        // Sends the counters alone, since a full Refresh would turn the window back to the sets.
        // The large card is already open by now, through the event sent while the magic card was
        // used.
        Cards.RefreshInfo();
        setList.RefreshCells();
        cardList.RefreshCells();
        magicPage.Active = false;
    }

    /// <summary>Only sends a draw's analytics event; the card is not added.</summary>
    static void OnAddCard()
    {
        if (Cards.CanDraw) Cards.DrawCard();
        Cards.Refresh();
    }

    static void OnClearUserCardData()
    {
        GameData.userCard.UserCradDataClear();
        Cards.Refresh();
    }

    void OnGacha()
    {
        CloseUI();
        GachaSystem.Instance.Open();
        // The last index goes with the name of the Cards box, so the two match only while Cards is
        // the last entry of GachaBox.All.
        GachaSystem.Instance.OnSelect(GachaBox.All.Count - 1, GachaBox.Cards.Name);
    }
}
