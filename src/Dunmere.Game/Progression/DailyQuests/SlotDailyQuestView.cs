namespace Dunmere.Progression;

/// <summary>One of the day's quests: what to do, how far along it is, and its coins once it is done.</summary>
public sealed class SlotDailyQuestView : Button
{
    public const float Width = 1000, Height = 100;
    const float TextWidth = 400, HubWidth = 230, ClaimWidth = 200;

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
                text = Kit.Text("", Theme.TextSize).Set(label => label.MaxWidth = TextWidth)).At(Anchors.Left, 28),
            // The count stays beside the claim button once the quest is done: 12/10 as much as 3/10.
            Row(16,
                hub = Group("hub", bar = Kit.ProgressBar(HubWidth, 44),
                    progress = Kit.Outlined("", Theme.SmallSize).Named("text")).Sized(HubWidth, 48),
                Group("",
                    btnClaim = Kit.PriceButton(Tone.Go, width: ClaimWidth).Sized(ClaimWidth, 80).Named("btn_claim"),
                    tick = Kit.Tick(76)).Sized(ClaimWidth, 88)).At(Anchors.Right, -32));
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

        btnClaim.Active = true;
        btnClaim.Clicked.Clear();
        btnClaim.Clicked.Add(onClaim);
    }
}
