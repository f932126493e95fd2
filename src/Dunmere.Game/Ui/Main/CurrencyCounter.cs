namespace Dunmere.Ui;

/// <summary>A counter of the top bar: an icon, a number on a cream pill and, where it can be bought, a plus.</summary>
public sealed class CurrencyCounter : Button
{
    const float Width = 276, Height = 66;
    const float CountDelay = 1.3f, CountSeconds = 1.5f;

    readonly Bar bar;
    int maximum;

    public CurrencyCounter(string name, string item, Action? onClick, bool isForSale = false) : base(name, onClick)
    {
        Size = new Vector2(Width, Height);
        bar = AddChild(new Bar(Theme.Card, Theme.CounterFill, "bar").Stretch(new Insets(30, 0, 0, 0)));
        Label = AddChild(Kit.Text("0").CentredAt(Anchors.Centre, isForSale ? 9 : 30, 1));
        Label.MaxWidth = isForSale ? 130 : 170;
        Image = AddChild(Kit.Icon(item, 88).CentredAt(Anchors.Left, 38));
        Image.Add(new InteractFeedbackListener("sfx_ui_collect", item));
        Plus = AddChild(new Panel(Theme.PlusButton, "add") { Active = isForSale }.Sized(52, 56).At(Anchors.Right, -4)
            .With(Kit.Image("hud_plus", 34).CentredAt(Anchors.Centre, 0, 2)));
        this.Sounding();
    }

    public Picture Image { get; }

    public Label Label { get; }

    public Widget Plus { get; }

    /// <summary>Shows an amount at once, ending any counting. With a maximum the pill fills up as well.</summary>
    public void Show(int amount, int maximum = 0)
    {
        Label.KillTweens();
        this.maximum = maximum;
        Write(amount);
    }

    /// <summary>Counts from one amount to another while the icons fly in.</summary>
    public void Count(int from, int to, int maximum = 0)
    {
        this.maximum = maximum;
        Label.TweenNumber(0, 1, CountSeconds, t => Write(from + (int)((to - from) * (double)t))).SetEase(Ease.Linear)
            .SetDelay(CountDelay);
    }

    void Write(int amount)
    {
        Label.Text = maximum > 0 ? $"{amount}/{maximum}" : $"{amount}";
        bar.Fill = maximum > 0 ? amount / (float)maximum : 0;
    }
}
