namespace Dunmere.Ui;

/// <summary>Shows the time left on its label.</summary>
public sealed class UITextCounter : SecondCounter
{
    string? format;
    Node? timeCloseTarget;

    /// <param name="contentDynamicFormat">A text with a placeholder for the time; empty shows the time alone.</param>
    public void Init(int seconds, string contentDynamicFormat = "")
    {
        (format, timeCloseTarget) = (contentDynamicFormat is "" ? "{0}" : contentDynamicFormat, null);
        Begin(seconds);
    }

    public void InitDayCounter(string contentDynamicFormat = "") =>
        Init(TimeManager.Instance.GetSecondUntilNextDay(), contentDynamicFormat);

    /// <summary>Hides <paramref name="target"/> when the time is up.</summary>
    public void SetDisable(Node target) => timeCloseTarget = target;

    public void UpdateSecRemain(int newSecRemain)
    {
        if (format == null) return;

        secRemain = newSecRemain;
        Redraw();
    }

    protected override void Redraw() => ((Label)Node).Text = string.Format(format!, Utility.GetTimeFormat(secRemain));

    protected override void OnRunOut() => timeCloseTarget?.Active = false;
}
