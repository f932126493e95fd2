/*
 * Lays out the slots and the chest once, then follows the events of BalloonSystem: init binds the
 * handlers, open shows the page, refresh repaints it and close hides it. Trades and the chest
 * claim go back through the callbacks in the arguments, while a search for goods calls the system
 * directly. The last arguments received are kept, so that a tap can check whether its trade is
 * done.
 */
namespace Dunmere.Orders;

/// <summary>The page "balloon": six trades, and the chest that all six earn.</summary>
public sealed class UIBalloon : UIBase
{
    const int Trades = 6;

    SlotBalloonView[] slotList = [];
    Widget bonusOn = null!, bonusTick = null!, btnBonus = null!;
    Button bonus = null!;
    BalloonArgsUI? shown;

    public override void CloseActivePage() => BalloonSystem.Instance.CloseUI();

    protected override Node Layout()
    {
        slotList = [.. Enumerable.Range(0, Trades).Select(index => new SlotBalloonView(index, OnSlot))];
        var window = Kit.Window("", 1480, out var title, out btnClose,
            Kit.Caption("ui/balloon/about"),
            Row("container", 18, slotList),
            Kit.Well("bonus", 1340, 150, Row(Theme.Gap,
                bonus = Kit.Tappable("btn_bonus", null,
                    bonusOn = Rays.Turning(200).Named("on"),
                    Kit.Image("chest_order_2", 120)).Sized(140),
                Kit.Caption("ui/balloon/bonus").Set(label => label.MaxWidth = 900),
                bonusTick = Kit.Tick(80))));
        // Both fields hold the same widget: one is used to show or hide it, the other to bind its
        // click.
        btnBonus = bonus;
        title.Text = Texts.Get("ui/balloon/title");
        return window;
    }

    protected override void Subscribe()
    {
        Listen<BalloonArgsUI>(EventName.InitBalloonUI, InitUI);
        Listen<BalloonArgsUI>(EventName.OpenBalloonUI, args =>
        {
            OpenUI(args.functionCloseUI);
            EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "coin&gem" });
            // Closing leaves the choice as it was, so it is cleared here, or a slot could open
            // already raised.
            DeselectAll();
        });
        Listen<BalloonArgsUI>(EventName.RefreshBalloonUI, Refresh);
        Listen(EventName.CloseBalloonUI, Close);
    }

    void InitUI(BalloonArgsUI args)
    {
        shown = args;
        foreach (var (index, slot) in slotList.Index())
        {
            // With four trades, slots 4 and 5 are hidden and left unbound.
            slot.Active = index < args.trades.Count;
            if (!slot.Active) continue;

            slot.Init(args.trades[index]);
            // Replaced rather than added, because this runs at every opening and one tap must not
            // make several trades.
            slot.Trade.Clicked.Replace(() =>
            {
                DeselectAll();
                args.functionInt?.Invoke(index);
            });
        }
        bonus.Clicked.Replace(args.function);
    }

    void Refresh(BalloonArgsUI args)
    {
        shown = args;
        // Take keeps the index inside slotList. The done array needs an entry for each trade
        // drawn, or the indexing throws.
        foreach (var (index, trade) in args.trades.Index().Take(Trades)) slotList[index].Show(trade, args.isDone[index]);
        bonusOn.Active = args.isBonusReady;
        btnBonus.Active = !args.isBonusClaimed;
        bonusTick.Active = args.isBonusClaimed;
    }

    /// <summary>The first tap chooses a trade; a second one looks for where its goods come from.</summary>
    void OnSlot(int index)
    {
        // Comparing with false turns away two cases at once: a finished trade, and null when
        // nothing has been shown yet.
        if (shown?.isDone.ElementAtOrDefault(index) != false) return;

        var slot = slotList[index];
        if (slot.IsChosen)
        {
            BalloonSystem.Instance.OnFind(index);
            return;
        }
        DeselectAll();
        slot.Choose(true);
    }

    void DeselectAll()
    {
        HintSystem.Instance.CloseHint();
        foreach (var slot in slotList) slot.Choose(false);
    }

    void Close()
    {
        KillCloseListener();
        CloseUI();
    }
}
