namespace Dunmere.Decoration;

/// <summary>The buttons under the carried piece. Each sends the mover a word, or turns or stores the piece.</summary>
public sealed class UIEditMenu : Pinned
{
    const float ButtonSize = 96;

    /// <summary>How far under the piece's foot the row hangs, clear of the marks of its footprint.</summary>
    const float Drop = 150;

    const float EdgeRoom = 16;

    /// <summary>The words of the tick and of the cross, for each kind of edit that has either.</summary>
    static readonly Dictionary<EditType, (string? ok, string close)> Words = new()
    {
        [EditType.Move] = ("drop", "moveback"),
        [EditType.Purchase] = (null, "cancel"),
        [EditType.Place] = ("place", "cancel"),
        [EditType.Restore] = ("restore", "cancel_restore"),
    };

    readonly Button btnClose, btnCollect, btnFlip, btnOk, btnPortable;
    readonly PriceButton btnPurchase;

    public UIEditMenu() : base("menu") => AddChild(Row(14,
        btnClose = Round("btn_close", "kit_cross", Tone.Danger),
        btnCollect = Round("btn_collect", "edit_store", Tone.Accent),
        btnFlip = Round("btn_flip", "edit_turn", Tone.Info),
        btnPortable = Round("btn_portable", "edit_store", Tone.Go),
        btnOk = Round("btn_ok", "edit_ok", Tone.Go),
        btnPurchase = Kit.PriceButton(width: 220).Named("btn_purchase")));

    /// <summary>The row stays within reach when its piece is at the edge of the screen, or beyond it.</summary>
    protected override Vector2 Origin
    {
        get
        {
            var reach = Vector2.Max((Screen.CanvasSize - Size) / 2 - new Vector2(EdgeRoom), Vector2.Zero);
            return Vector2.Clamp(base.Origin - new Vector2(0, Drop), -reach, reach);
        }
    }

    public void Init()
    {
        EventManager.StartListening(EventName.OpenEditMenu, OpenEditMenu);
        EventManager.StartListening(EventName.CloseEditMenu, () => Active = false, this);
        EventManager.StartListening(EventName.RefreshEditMenu, e => WorldPosition = e.position, this);
        Active = false;
    }

    void OpenEditMenu(EventArgs e)
    {
        var type = Enum.Parse<EditType>(e.stringValue);
        var (ok, close) = Words.GetValueOrDefault(type);
        Offer(btnOk, Send(ok));
        Offer(btnClose, Send(close));
        Offer(btnPortable, Send(type == EditType.Pickup ? "pickup" : null));
        Offer(btnPurchase, Send(type == EditType.Purchase ? "purchase" : null));
        Offer(btnFlip, e.boolValue ? e.function : null);
        Offer(btnCollect, e.boolValue2 ? e.function2 : null);
        if (btnPurchase.Active) btnPurchase.Show(e.stringValue2, e.intValue);
        (WorldPosition, Active) = (e.position, true);

        Action? Send(string? word) => word == null ? null : () => e.functionString?.Invoke(word);
    }

    static void Offer(Button button, Action? action)
    {
        button.Active = action != null;
        button.Clicked.Replace(action);
    }

    static Button Round(string name, string sprite, Tone tone) => Kit.IconButton(sprite, tone, size: ButtonSize).Named(name);
}
