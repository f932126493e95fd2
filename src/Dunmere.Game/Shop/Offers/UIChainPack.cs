/*
 * Shows three neighbouring chain steps in slots that are made once with the layout. The open event
 * starts the countdown to Monday and selects the currencies at the top, while the steps themselves
 * come with the refresh event, which fills the slots by position.
 */
namespace Dunmere.Shop;

/// <summary>The page "promo/chainpack": the current step of the week's chain and the two after it.</summary>
public sealed class UIChainPack : UIBase
{
    readonly List<ViewSlotChainpack> listSlot = [];
    UITextCounter objTextTimer = null!;

    public override void CloseActivePage() => ChainPackSystem.Instance.OnClose();

    protected override Node Layout()
    {
        var window = Kit.Window("main", 1240, out var title, out btnClose,
            Kit.Countdown(out var time).Named("timer"),
            Row("container", 20, Enumerable.Range(0, 3).Select(i => new ViewSlotChainpack().Named($"slot_{i}").Set(listSlot.Add))),
            Kit.Caption("ui/chainpack/hint", Theme.SmallSize).Sized(1000, 0));
        objTextTimer = time.Add<UITextCounter>();
        title.Text = Texts.Get("ui/chainpack/title");
        return window;
    }

    protected override void Subscribe()
    {
        ListenAsPage<ChainPackArgs>(EventName.OpenChainPackUI, OpenUI, EventName.RefreshChainPackUI, RefreshUI, EventName.CloseChainPackUI);
    }

    void OpenUI(ChainPackArgs args)
    {
        OpenUI(args.functionCloseUI);
        objTextTimer.Init(TimeManager.Instance.GetSecondUntilNextMondayUTC(), Texts.Get("dynamic/reset_in"));
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "energy&coin&gem" });
    }

    void RefreshUI(ChainPackArgs args)
    {
        // The loop runs over the slots, so listChain needs an entry for each of the three. Entry 0
        // must be the current step, because ViewSlotChainpack gives only index 0 a claim button.
        foreach (var (index, slot) in listSlot.Index()) slot.Init(index, args.listChain[index]);
    }
}
