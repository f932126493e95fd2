/*
 * Answers each OnMessageUI event by looking up the record's name in Templates, mounting a new box
 * under its own node and passing it the record. Requests are neither queued nor merged, so several
 * boxes can be open at once. Tips arrive by a separate event and become toasts under the same
 * node.
 */
namespace Dunmere.Ui;

/// <summary>The host of the message boxes and toasts. The newest lies on top.</summary>
public sealed class UIMessage : Component
{
    /// <summary>
    /// Holds factories rather than boxes, so each request gets a fresh one. Names may share a
    /// class: both spending names make a MsgSpend, and the three timeouts differ only in their text
    /// key.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<MsgBase>> Templates { get; } = new Dictionary<string, Func<MsgBase>>
    {
        ["msg_ad"] = () => new MsgAD(),
        ["msg_chat"] = () => new MsgChat(),
        ["msg_close_chapter"] = () => new MsgCloseChapter(),
        ["msg_fatal_error"] = () => new MsgFatalError(),
        ["msg_fatal_error_package"] = () => new MsgFatalPackageError(),
        ["msg_free_item"] = () => new MsgFreeItem(),
        ["msg_gem_spend"] = () => new MsgSpend(),
        ["msg_generic"] = () => new MsgGeneric(),
        ["msg_jackpot_chest"] = () => new MsgJackpotChest(),
        ["msg_loading"] = () => new MsgLoading(),
        ["msg_noti_ingame"] = () => new MsgNoti(),
        ["msg_out_of_battery"] = () => new MsgOutOfBattery(),
        ["msg_purchase_item"] = () => new MsgPurchaseItem(),
        ["msg_puzzle"] = () => new MsgPuzzle(),
        ["msg_spend"] = () => new MsgSpend(),
        ["msg_map_fault"] = () => new MsgMapFault(),
        ["msg_newer_save"] = () => new MsgNewerSave(),
        ["msg_timeout"] = () => new MsgTimeout("msg/timeout"),
        ["msg_timeout_loading"] = () => new MsgTimeout("msg/timeout_loading"),
        ["msg_timeout_package"] = () => new MsgTimeout("msg/timeout_package"),
        ["msg_travel"] = () => new MsgTravel(),
        ["msg_tutorial"] = () => new MsgTutorial(),
        ["msg_warning"] = () => new MsgWarning(),
    };

    /// <summary>
    /// Toasts are children of the same node, and OfType drops those that carry no box.
    /// </summary>
    public IEnumerable<MsgBase> Boxes => Node.Children.Select(child => child.Get<MsgBase>()).OfType<MsgBase>();

    /// <summary>Opens a box under any parent, for the landing screen that shows before this host exists.</summary>
    public static void Open(MsgUIArgs args, Node parent)
    {
        // Mounting comes before SetData, because Fill writes to widgets that Layout creates.
        if (Templates.TryGetValue(args.msgName, out var create)) UIView.Mount(create(), args.msgName, parent).SetData(args);
        else Log.Error("There is no message box {Name}", args.msgName);
    }

    /// <summary>Closes every box that the player can do without.</summary>
    public void CloseMsg()
    {
        // Works on a copied list, since closing a box can change the children that Boxes is still
        // walking through.
        foreach (var box in Boxes.Where(box => !box.MustStay).ToList()) box.OnClose();
    }

    protected override void Awake()
    {
        EventManagerCustom.StartListening<MsgUIArgs>(EventName.OnMessageUI, OnMessageUI);
        EventManager.StartListening(EventName.AddTips, OnTips);
    }

    void OnMessageUI(MsgUIArgs args) => Open(args, Node);

    void OnTips(EventArgs e) => Node.AddChild(new Toast(Texts.GetOrSelf(e.stringValue))).Play();
}
