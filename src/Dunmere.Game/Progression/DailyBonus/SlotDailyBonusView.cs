/*
 * Draws one calendar day as a button that is taken, ready to take, or still to come. The
 * constructor shows the reward with all marks off; Refresh then sets the state and stores the
 * callback, and OnClaim answers a click from that state. The visibility of farameDownUI is itself
 * the record that the day is taken.
 */
namespace Dunmere.Progression;

/// <summary>One day of the calendar: its reward, lit on the day to take it, ticked once it is taken.</summary>
public sealed class SlotDailyBonusView : Button
{
    public const float Width = 156, Height = 232;

    readonly Panel hightLightUI;
    readonly Widget farameDownUI, pin, claimTag;
    readonly Picture rewardImgUI;
    readonly Label rewardNumTextUI, dayTextUI;

    /// <summary>
    /// Null until the first Refresh; until then isHighlight is false too, so a click only brings up
    /// the toast.
    /// </summary>
    Action? callback;
    bool isHighlight;

    /// <param name="day">What the day shows until a refresh: a taken day is never redrawn.</param>
    public SlotDailyBonusView(int index, Dailybonus day, bool isLast) : base($"day_{index}")
    {
        Style = isLast ? Theme.GemCard : Theme.Card;
        Size = new Vector2(Width, Height);
        // The highlight, the claimed cover and the claim tag ignore the pointer, so that a click
        // on them reaches this button.
        this.With(
            hightLightUI = new Panel(Theme.Selection, "highlight") { IgnoresPointer = true }.Stretch(new Insets(-10, -10)),
            new Panel(isLast ? Theme.GemCard : Theme.Card).Stretch(),
            Column(4,
                dayTextUI = Kit.Text("", Theme.SmallSize).Named("day"),
                rewardImgUI = Kit.Image(null, 104),
                rewardNumTextUI = Kit.Outlined("", Theme.TextSize).Named("count")),
            farameDownUI = Group("claimed",
                new Panel(Theme.TrayHollow).Stretch(),
                Kit.Tick(92).CentredAt(Anchors.Centre)).Stretch().Set(done => done.IgnoresPointer = true),
            claimTag = new Panel(Theme.Button(Tone.Go), "claim") { IgnoresPointer = true }.Sized(130, 52)
                .With(Kit.Outlined(Texts.Get("ui/dailybonus/claim"), Theme.SmallSize, Tone.Go))
                .CentredAt(Anchors.Bottom, 0, 2),
            pin = Kit.Badge());
        // The highlight is larger than the slot by 10 on its sides. As the first sibling it lies
        // behind the card, and only its rim shows.
        hightLightUI.SiblingIndex = 0;
        (hightLightUI.Active, farameDownUI.Active, pin.Active, claimTag.Active) = (false, false, false, false);
        Show(string.Format(Texts.Get("dynamic/day_x"), index + 1), day.rewardName, day.rewardNum);
        Clicked.Add(OnClaim);
        this.Sounding();
    }

    /// <summary>A taken day keeps what it showed before: the window is made with the calendar once.</summary>
    public void Refresh(bool isClaim, bool isHighlight, string dayText, string rewardName, int rewardNum, Action callback)
    {
        (this.callback, this.isHighlight) = (callback, isHighlight);
        farameDownUI.Active = isClaim;
        // A claim is followed by a refresh at once, so the day that was lit a moment ago must lose
        // its marks before the early return.
        if (isClaim)
        {
            (pin.Active, hightLightUI.Active, claimTag.Active) = (false, false, false);
            return;
        }

        // The three marks go together: they show on the day that can be taken now, and on a later
        // day they are off.
        pin.Active = hightLightUI.Active = claimTag.Active = isHighlight;
        Show(dayText, rewardName, rewardNum);
    }

    void Show(string dayText, string rewardName, int rewardNum)
    {
        rewardImgUI.ShowIcon(rewardName);
        rewardNumTextUI.Text = rewardNum.ToString();
        dayTextUI.Text = dayText;
    }

    void OnClaim()
    {
        // A taken day ignores the click without a message. What remains is today's open day, which
        // claims, or a later one, which asks for patience.
        if (farameDownUI.Active) return;

        if (isHighlight) callback?.Invoke();
        else Toast.Show(Texts.Get("tip/come_back_tomorrow"));
    }
}
