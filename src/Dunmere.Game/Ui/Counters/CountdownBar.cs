/*
 * Runs a countdown in two steps: Init fills the bar and leaves it standing, and OnStart sets it
 * going. Update then takes off each frame's time, and at zero it stops and runs the callback once.
 */
namespace Dunmere.Ui;

/// <summary>Empties its progress bar frame by frame, showing the seconds that are left.</summary>
public sealed class CountdownBar : Component
{
    float originSec, sec;
    bool isOn;
    Action? callback;

    public void Init(float seconds, Action? onEnd)
    {
        (isOn, originSec, sec, callback) = (false, seconds, seconds, onEnd);
        Draw("0");
    }

    public void OnStart() => isOn = true;

    protected override void Update()
    {
        if (!isOn) return;

        sec = Math.Max(0, sec - Time.Delta);
        isOn = sec > 0;
        Draw(isOn ? "0.00" : "0");
        // isOn is already false and the bar drawn by now, so the callback may call Init and
        // OnStart for a new countdown without this frame undoing it.
        if (!isOn) callback?.Invoke();
    }

    void Draw(string format)
    {
        var bar = (ProgressBar)Node;
        (bar.Fill, bar.Label.Text) = (sec / originSec, sec.ToString(format, System.Globalization.CultureInfo.InvariantCulture));
    }
}
