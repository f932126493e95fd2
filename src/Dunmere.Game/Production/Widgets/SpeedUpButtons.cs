namespace Dunmere.Production;

/// <summary>The buttons that shorten a wait: by an hourglass, for gems, or once in a while for nothing.</summary>
public sealed class SpeedUpButtons : StackPanel
{
    readonly PriceButton hourglass, gems;
    readonly TextButton free;

    public SpeedUpButtons(string gemsName, string freeName, float width, float height) : base(Axis.Horizontal, gap: 14)
    {
        hourglass = Add(Kit.PriceButton(Tone.Info, () => OnSpeedup?.Invoke(SpeedUp.Hourglass)), "btn_hourglass");
        gems = Add(Kit.PriceButton(Tone.Gem, () => OnSpeedup?.Invoke(SpeedUp.Gem)), gemsName);
        free = Add(Kit.Button("ui/info/free", Tone.Go), freeName).Hidden();
        EventManager.StartListening(EventName.RefreshMenuHourglassUI, ShowHourglasses, this);

        T Add<T>(T button, string name) where T : TextButton =>
            AddChild(button.Named(name).Sized(width, height).Set(b => b.Label.FontSize = Theme.TextSize));
    }

    public Action<string>? OnSpeedup { get; set; }

    public void Show(int secondsLeft)
    {
        gems.ShowSpeedUp(secondsLeft);
        ShowHourglasses();
    }

    /// <summary>Puts a free button in the place of the gems, until it is used or withdrawn.</summary>
    public void OfferFree(Action? use)
    {
        (free.Active, gems.Active) = (true, false);
        free.Clicked.Replace(() =>
        {
            use?.Invoke();
            WithdrawFree();
        });
    }

    public void WithdrawFree() => (free.Active, gems.Active) = (false, true);

    /// <summary>With none held, the button leads to a video that pays one.</summary>
    void ShowHourglasses() =>
        hourglass.Show(SpeedUp.Hourglass, Inventory.Instance.GetItemNum(SpeedUp.Hourglass) is > 0 and var held ? $"{held}" : "+");
}
