/*
 * Shows one construction material in one of two states, still to pay or paid. ShowOpen fills in
 * the need and picks the button, and ShowPaid then switches both buttons off and the tick on. Both
 * buttons run the same onFill callback, so the owner decides how the payment is made.
 */
using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Production;

/// <summary>One material of a construction stage, with the button that pays it or the tick that says it is paid.</summary>
public sealed class MaterialSlot : StackPanel
{
    const float Width = 190, ButtonHeight = 80;

    readonly ItemSlot slot = Kit.ItemSlot(Width);
    readonly Panel filled = new Panel(Theme.DoneCard, "filled") { IgnoresPointer = true }.Stretch();
    readonly Picture tick = Kit.Tick(ButtonHeight);
    readonly TextButton btnFill;
    readonly PriceButton btnGem;

    public MaterialSlot(Action onFill, Action onHintFollowed) : base(Axis.Vertical, gap: 16)
    {
        slot.AddChild(filled).SiblingIndex = 0;
        slot.Clicked.Bind(() => HintSystem.Instance.OnItemHint(slot.Item, slot, onHintFollowed));
        btnFill = Kit.SmallButton("ui/construct/fill", Tone.Go, onFill).Named("btn_fill").Sized(Width, ButtonHeight);
        btnGem = Kit.PriceButton(Tone.Gem, onFill).Named("btn_gem").Sized(Width, ButtonHeight);
        this.With(slot, Group("", tick, btnFill, btnGem).Sized(Width, ButtonHeight));
    }

    public void ShowOpen(Amount material, int held, bool acceptsGems)
    {
        // With 5 needed and 3 held, the fill button gives way to the gem button if gems are
        // accepted and the price is above 0; otherwise it stays, greyed. With 5 held the price is
        // 0, so only the fill button shows.
        var isShort = held < material.Count;
        var price = isShort ? ConstructionStage.GemPrice(material, held) : 0;
        slot.ShowNeed(material.Name, held, material.Count);
        filled.Active = tick.Active = false;
        (btnFill.Active, btnFill.Grey) = (!isShort || !acceptsGems, isShort);
        btnGem.Show(Currency.Gem, price).Active = acceptsGems && price > 0;
    }

    public void ShowPaid()
    {
        slot.Label.Active = btnFill.Active = btnGem.Active = false;
        filled.Active = tick.Active = true;
    }

    public void PopTick()
    {
        tick.Scale = new Vector2(0.4f);
        tick.TweenScale(1, 0.2f).SetEase(Ease.OutBack);
    }
}
