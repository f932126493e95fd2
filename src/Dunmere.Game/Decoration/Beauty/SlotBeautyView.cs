/*
 * Shows one level on the beauty road and turns a tap on its reward into a claim at BeautySystem.
 * The constructor builds the widgets once and hides those that the level has no use for.
 * ScrollBeauty drives the rest: RefreshView sets what depends on progress, and IsInView plays the
 * pop-up during scrolling. A tap doesn't change the slot itself; the new look comes back through
 * BeautySystem's update event.
 */
namespace Dunmere.Decoration;

/// <summary>One beauty level: its reward, its threshold, and the bar that leads on to the next.</summary>
public sealed class SlotBeautyView : Widget
{
    public const float Width = 350;

    const float Height = 520, RoadY = 96, ClaimedAlpha = 0.55f;

    readonly Widget main, content, highlight, pin, tick;
    readonly Button slot;
    readonly Bar bar;
    readonly Picture blossom;

    public SlotBeautyView(int index, Beauty level, bool isLast) : base($"cell {index}")
    {
        var (name, size) = level.isMilestone ? ("big", new Vector2(290, 330)) : ("small", new Vector2(210, 240));
        slot = Kit.Tappable(name, () => BeautySystem.Instance.OnClaim(index),
            content = level.isMilestone ? Milestone(level) : Gift(level),
            tick = Kit.Tick(84).CentredAt(Anchors.TopRight, -20, -20),
            pin = Kit.Badge()).Sized(size.X, size.Y);
        main = Group("main", highlight = Rays.Turning(size.Y * 1.45f), slot).At(Anchors.Bottom, 0, RoadY + 62);

        // The bar is centred on the cell's right edge and is 300 wide, so it spans most of the 350
        // units to the next blossom; the last level has nothing to lead to. Level 0 shows a start
        // picture in place of main.
        this.Sized(Width, Height).With(
            bar = new Bar(Theme.Track, Theme.BarFill(Tone.Gem), "bar").Sized(Width - 50, 28)
                .CentredAt(Anchors.Bottom, Width / 2, RoadY).ShownIf(!isLast),
            main.ShownIf(index > 0),
            Kit.Image("beauty_start", 260).At(Anchors.Bottom, 0, RoadY + 52).ShownIf(index == 0),
            blossom = Kit.Icon(Currency.Beauty, 84).Named("milestone").CentredAt(Anchors.Bottom, 0, RoadY),
            Kit.Text($"{level.beautyPoint}").Named("point").CentredAt(Anchors.Bottom, 0, RoadY - 60));
    }

    /// <summary>The reward pops up as it scrolls into view.</summary>
    public bool IsInView
    {
        get;
        set
        {
            // ScrollBeauty sets this for every slot at each scroll; without the check the pop-up
            // would start over each time.
            if (field == value) return;

            field = value;
            main.KillTweens();
            main.Scale = value ? Vector2.Zero : Vector2.One;
            if (value) main.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        }
    }

    public void RefreshView(bool isReached, bool isClaimed, float fill)
    {
        // Level 0 can pass this test too, but its main group, which holds the badge and the rays,
        // is hidden.
        var isClaimable = isReached && !isClaimed;
        (bar.Fill, blossom.Grey) = (fill, !isReached);
        (tick.Active, highlight.Active, pin.Active) = (isClaimed, isClaimable, isClaimable);
        slot.Style = isClaimed ? Theme.DoneCard : isClaimable ? Theme.SelectedCard : Theme.Card;
        content.Alpha = isClaimed ? ClaimedAlpha : 1;
    }

    static Widget Gift(Beauty level) =>
        Column(6, Kit.Icon(level.reward, 130), Kit.Text($"{level.rewardNum}", Theme.ButtonSize)).ShownIf(level.reward != null);

    static Widget Milestone(Beauty level)
    {
        var icon = level.reward == null ? null : "icon_" + level.reward;
        // An UnlockDecor level takes its picture from the theme and ignores the reward name. In
        // the last case a null reward gives an empty title, which hides the banner below.
        var (picture, title) = level.rewardType switch
        {
            BeautyRewardType.AddMaxEnergy => (icon, Texts.Get("generic/max1")),
            BeautyRewardType.AddSlot => (icon, Texts.Get("ui/beauty/slot")),
            BeautyRewardType.UnlockDecor => ("shop_" + level.unlockTheme, Texts.Get("unit/decor/" + level.unlockTheme)),
            _ => (icon, icon == null ? "" : $"{level.rewardNum}"),
        };
        var banner = new Panel(Theme.Button(Tone.Gem), "banner").Sized(254, 72).Padded(new Insets(0, 0, 0, 6))
            .With(Kit.Outlined(title, Theme.SmallSize, Tone.Gem).Named("title").Set(label => label.MaxWidth = 230));
        return Column(14, Kit.Image(picture, 200), banner.ShownIf(title != ""));
    }
}
