namespace Dunmere.Ui;

/// <summary>One gained item on a card. The card, its child "main", can leave the slot's place in a row and fly back.</summary>
public sealed class RewardSlot : Widget
{
    static readonly Vector2 size = new(190, 220);

    readonly Picture glow;

    public RewardSlot(Amount amount) : base("slot")
    {
        (Amount, Size) = (amount, size);
        glow = Rays.Turning(360).Hidden();
        var card = Kit.Card("", size.X, size.Y,
            Column(4, Kit.Icon(amount.Name, 130), Kit.Text($"{amount.Count}", Theme.ButtonSize)));
        Main = AddChild(Group("main", glow, card).CentredAt(Anchors.Centre));
        Main.Scale = Vector2.Zero;
    }

    public Amount Amount { get; }

    public Widget Main { get; }

    public void PopIn(float delay) => Main.TweenScale(1, 0.25f).SetEase(Ease.OutBack).SetDelay(delay).OnComplete(() =>
    {
        SoundControl.PlaySFX("sfx_ui_reward_slot");
        glow.Active = true;
    });

    public void FlyIn(Vector2 origin, float delay) => this.DelayReal(delay).OnCompleted(() =>
    {
        Main.Position = origin;
        Main.TweenScale(1, 0.2f);
        Main.TweenLocalMove(Vector2.Zero, 0.6f).SetEase(Ease.OutBack);
    });

    /// <summary>Flies the item to its counter. It has been granted already, so the counter rolls up from its old value.</summary>
    public void FlyOut()
    {
        var (item, count) = Amount;
        UIVFXManager.Instance.PlayCollectItemFX(item, Centre, count, callback: () => Inventory.OnFlyerArrived(item));
        if (!Enum.TryParse<CurrencyType>(item, ignoreCase: true, out var currency)) return;

        EventManager.TriggerEvent(EventName.AnimationMainUI,
            new() { name = $"{currency}", intValue = count, intValue2 = -count });
    }
}
