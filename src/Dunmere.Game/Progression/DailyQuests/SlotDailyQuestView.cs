namespace Dunmere.Progression;

/// <summary>One of the day's quests: what to do, how far along it is, and its coins once it is done.</summary>
public sealed class SlotDailyQuestView : Button
{
    public const float Width = 1000, Height = 100;

    /// <summary>A picture for each quest of the day, in the order of the list.</summary>
    static readonly string[] Pictures = ["icon_energy", "icon_plank", "icon_wheat", "icon_orderboard", "icon_dock"];

    readonly Label text, progress;
    readonly ProgressBar bar;
    readonly Widget hub, tick;
    readonly PriceButton btnClaim;

    public SlotDailyQuestView(int index) : base($"quest_{index}")
    {
        Style = Theme.Card;
        Size = new Vector2(Width, Height);
        Squashes = false;
        this.With(
            Row(24,
                Kit.Image(Pictures.ElementAtOrDefault(index), 80),
                text = Kit.Text("", Theme.TextSize).Set(label => label.MaxWidth = 500)).At(Anchors.Left, 28),
            Group("",
                hub = Group("hub", bar = Kit.ProgressBar(300, 44),
                    progress = Kit.Outlined("", Theme.SmallSize).Named("text")).Sized(300, 48),
                btnClaim = Kit.PriceButton(Tone.Go, width: 230).Sized(230, 80).Named("btn_claim"),
                tick = Kit.Tick(76)).Sized(300, 88).CentredAt(Anchors.Right, -180));
        bar.Label.Active = false;
    }

    public void Describe(string descriptionKey, int coins, Action onClick)
    {
        text.Text = Texts.Get(descriptionKey);
        btnClaim.Show(Currency.Coin, coins);
        Clicked.Clear();
        Clicked.Add(onClick);
    }

    public void Refresh(int done, int target, bool isClaimed, Action onClaim)
    {
        btnClaim.Active = false;
        (hub.Active, tick.Active) = (!isClaimed, isClaimed);
        if (isClaimed) return;

        bar.Fill = target > 0 ? Math.Min(1, done / (float)target) : 1;
        progress.Text = $"{done}/{target}";
        if (done < target) return;

        hub.Active = false;
        btnClaim.Active = true;
        btnClaim.Clicked.Clear();
        btnClaim.Clicked.Add(onClaim);
    }
}
