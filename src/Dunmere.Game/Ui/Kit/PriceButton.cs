namespace Dunmere.Ui;

/// <summary>A button that shows what it costs: an item's icon, its child "image", and an amount.</summary>
public sealed class PriceButton : TextButton
{
    public PriceButton(Tone tone, Action? onClick) : base("", tone, onClick)
    {
        Icon = Content.AddChild(Kit.Icon(null, 56));
        Icon.SiblingIndex = 0;
        IgnoresDoubleClicks = true;
    }

    public Picture Icon { get; }

    protected override float TakenWidth => Icon.Active ? Icon.Size.X : 0;

    public PriceButton Show(string item, int amount) => Show(item, amount.ToString());

    /// <summary>The gems that end a wait at once. Its last seconds cost none, and then the button says so.</summary>
    public PriceButton ShowSpeedUp(int secondsLeft) => Utility.GetTimeGemValue(secondsLeft) is > 0 and var gems
        ? Show(Currency.Gem, gems)
        : Show(null, Texts.Get("ui/info/free"));

    /// <summary>Without an item, the text stands alone, as for "Free".</summary>
    public PriceButton Show(string? item, string text)
    {
        Icon.Active = item != null;
        if (item != null) Icon.ShowIcon(item);
        Text = text;
        return this;
    }
}
