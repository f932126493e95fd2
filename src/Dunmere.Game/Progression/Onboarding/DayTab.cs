/*
 * Shows one day of the welcome event as a tab, and passes its day number, counted from 1, to
 * OnboardingSystem.OnTab when clicked. UIOnboarding calls Describe as the page opens and Refresh
 * whenever the event's state changes.
 */
namespace Dunmere.Progression;

/// <summary>A day of the welcome event: lit while shown, locked until it opens, ticked once all its tasks are claimed.</summary>
public sealed class DayTab : Button
{
    public const float Width = 170, Height = 88;

    readonly Label text;
    readonly Widget select, lockMark, finish, pin;

    public DayTab(int day) : base($"tab_{day}", () => OnboardingSystem.Instance.OnTab(day))
    {
        Style = Theme.Button(Tone.Plain);
        Size = new Vector2(Width, Height);
        Padding = new Insets(0, 0, 0, 8);
        this.With(
            select = new Panel(Theme.Button(Tone.Info), "select") { IgnoresPointer = true }.Stretch().Hidden(),
            text = Kit.Outlined("", Theme.SmallSize).CentredAt(Anchors.Centre, 16, 0),
            lockMark = Kit.Lock(40).CentredAt(Anchors.Left, 30, 2).Hidden(),
            finish = Kit.Tick(44).Named("finish").CentredAt(Anchors.Left, 30, 2).Hidden(),
            pin = Kit.Badge().Hidden());
        text.Named("text");
        this.Sounding();
    }

    public void Describe(string label, bool isLocked)
    {
        text.Text = label;
        // Looks at the lock alone; the Refresh that follows an opening also takes a finished day
        // into account.
        lockMark.Active = isLocked;
    }

    public void Refresh(bool isSelected, bool isFinished, bool hasPin, bool isLocked)
    {
        select.Active = isSelected;
        finish.Active = isFinished;
        // The lock and the tick sit on the same spot, so a finished day shows only its tick.
        lockMark.Active = isLocked && !isFinished;
        pin.Active = hasPin;
    }
}
