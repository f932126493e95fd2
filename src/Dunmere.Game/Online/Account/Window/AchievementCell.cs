namespace Dunmere.Online;

/// <summary>One achievement: what counts, five steps, the progress toward the next one and the button that claims it.</summary>
public sealed class AchievementCell : Panel
{
    public static readonly Vector2 CellSize = new(620, 200);
    public const int Steps = 5;

    /// <summary>The gems of the first step; each later step pays one more share.</summary>
    public const int LevelReward = 5;

    static readonly Dictionary<ColorAchievement, PanelStyle> backs = new()
    {
        [ColorAchievement.Blue] = Theme.InfoCard,
        [ColorAchievement.Brown] = Theme.Card,
        [ColorAchievement.Pink] = Theme.CardOf(new(0xffe0609a), new(0xfffff0f6), new(0xfffcd2e4)),
        [ColorAchievement.Violet] = Theme.GemCard,
    };

    readonly Label description, finishNum;
    readonly Panel[] cells;
    readonly PriceButton rewardButton;
    readonly Badge pin;

    public AchievementCell() : base(Theme.Card)
    {
        Size = CellSize;
        cells = [.. Enumerable.Range(0, Steps).Select(step => new Panel(Theme.Well, $"step_{step}").Sized(64, 64)
            .With(Kit.Tick(48), Kit.Icon(Currency.Gem, 48).Named("gem")))];
        this.With(
            Row(Theme.Gap,
                Column(12,
                    description = Kit.Text("", Theme.SmallSize).Named("description").Set(label => label.MaxWidth = 360),
                    Row("steps", 10, cells),
                    finishNum = Kit.Text("", Theme.SmallSize).Named("progress")),
                rewardButton = Kit.PriceButton(Tone.Go, null, 170).Named("btn_reward")),
            pin = Kit.Badge());
    }

    /// <summary>What the next claim pays: one share more per step, and five shares once all are claimed.</summary>
    public static int NextReward(int claimed) => LevelReward * Math.Min(claimed + 1, Steps);

    /// <summary>The target of the next step, or the last one once all are claimed.</summary>
    public static int ShownTarget(int[] targets, int claimed) => targets[Math.Min(claimed, Steps - 1)];

    public void Show(int index, AchievementEntry entry)
    {
        Style = backs[entry.Color];
        description.Text = Texts.Get(entry.Description);

        var progress = Math.Min(entry.Current, entry.Targets[^1]);
        finishNum.Text = $"{progress}/{ShownTarget(entry.Targets, entry.Claimed)}";
        var isClaimable = false;
        foreach (var (step, cell) in cells.Index())
        {
            var isClaimed = step < entry.Claimed;
            var isReached = !isClaimed && entry.Targets[step] <= progress;
            isClaimable |= isReached;
            cell.Style = isClaimed ? Theme.DoneCard : isReached ? Theme.SelectedCard : Theme.Well;
            cell.Find("tick")!.Active = isClaimed;
            cell.Find("gem")!.Active = isReached;
        }

        var reward = NextReward(entry.Claimed);
        rewardButton.Show(Currency.Gem, reward);
        rewardButton.Tone = isClaimable ? Tone.Go : Tone.Plain;
        pin.Active = isClaimable;
        rewardButton.Clicked.Replace(() => UserAccountSystem.Instance.OnAchievementClick(index, isClaimable, reward));
    }
}

/// <summary>An achievement as the window shows it.</summary>
public sealed record AchievementEntry(string Description, ColorAchievement Color, int[] Targets)
{
    public int Current { get; set; }
    public int Claimed { get; set; }
}
