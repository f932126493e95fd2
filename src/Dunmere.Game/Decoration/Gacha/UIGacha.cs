/*
 * Switches between the main window and the page of results as GachaSystem's events arrive. OnOpen
 * builds the slots, OnSelect marks one and ShowCounts brings the numbers up to date. OnDraw swaps
 * the pages and fills the results, and the way on is offered once the prizes are turned over or
 * the cards have had their time. OnCloseDraw returns to the main window and pays what was left
 * unopened.
 */
namespace Dunmere.Decoration;

/// <summary>The boxes that the player holds, and the page on which an opened one gives up its contents.</summary>
public sealed partial class UIGacha : UIBase
{
    const float CardsShownSeconds = 3;

    /// <summary>
    /// Prizes still wrapped in the current draw; it stays 0 for a card bundle.
    /// </summary>
    int revealCount;

    static GachaSystem Gacha => GachaSystem.Instance;

    IEnumerable<UIGachaSlotView> Slots => container.Children.OfType<UIGachaSlotView>();

    public override void CloseActivePage()
    {
        SoundControl.PlayLastBGM();
        CloseUI();
        KillCloseListener();
        // Closing in the middle of a draw still pays its unopened prizes.
        OnCloseDraw();
    }

    public override bool OnBackKey()
    {
        if (!oddsPage.Active) return base.OnBackKey();

        oddsPage.Active = false;
        return true;
    }

    protected override void Subscribe()
    {
        Node.With(DrawPage(), oddsPage = GachaOdds.Page(() => oddsPage.Active = false));
        Listen<GachaUIArgs>(EventName.OpenGachaUI, OnOpen);
        Listen<GachaOnSelectUIArgs>(EventName.OnSelectGachaUI, OnSelect);
        Listen<GachaDrawUIArgs>(EventName.DrawGachaUI, OnDraw);
        Listen(EventName.RefreshGachaUI, ShowCounts);
        Listen(EventName.CloseGachaUI, CloseActivePage);
    }

    void OnOpen(GachaUIArgs args)
    {
        SoundControl.ChangeBgMusic("room");
        OpenUI(args.functionCloseUI);
        OnCloseDraw();
        oddsPage.Active = false;
        container.DestroyChildren();
        container.With(args.gachaBoxArray.Select((box, slotID) => new UIGachaSlotView(slotID, box)));
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "energy&coin&gem" });
    }

    void ShowCounts()
    {
        foreach (var slot in Slots) slot.Refresh();
        // Grey follows the selected box, so OnSelect calls this again after moving the mark.
        btnOpen.Grey = Slots.Any(slot => slot.IsSelected && slot.Count == 0);
    }

    void OnSelect(GachaOnSelectUIArgs args)
    {
        foreach (var slot in Slots) slot.IsSelected = slot.slotID == args.slotID;
        ShowCounts();
        textAbout.Text = Texts.Get("ui/gacha/about/" + args.targetBoxName);
        imgBox.Show(args.targetBoxName);
        PopIn.Play(imgBox);
    }

    void OnDraw(GachaDrawUIArgs draw)
    {
        SoundControl.PlaySFX("sfx_ui_open_chest");
        (mainPage.Active, drawPage.Active, btnContinue.Active) = (false, true, false);
        textDrawn.Text = Texts.Get(GameData.GetItem(draw.boxName).displayName);
        revealCount = draw.prizes.Count;
        textHint.Active = revealCount > 0;
        results.DestroyChildren();
        results.With(draw.prizes.Select((prize, slotID) => new UIGachaSlotItemView(slotID, prize, OnRevealed)));
        results.With(draw.cards.Select((card, slotID) => new UIGachaSlotCardView(slotID, card)));
        // Cards turn without a click, so time decides. The third starts at 1 s, its duplicate turn
        // at 2.5 s, and that ends near 2.9 s, just inside the 3 s. More cards or longer gaps need
        // a longer wait.
        if (draw.cards.Count > 0) results.Children[0].After(CardsShownSeconds, OfferToContinue);
    }

    void OnRevealed()
    {
        if (--revealCount <= 0) OfferToContinue();
    }

    void OfferToContinue() => (textHint.Active, btnContinue.Active) = (false, true);

    void OnCloseDraw()
    {
        results.DestroyChildren();
        (mainPage.Active, drawPage.Active) = (true, false);
        Gacha.PayUnrevealed();
    }
}
