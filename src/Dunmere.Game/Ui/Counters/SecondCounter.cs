namespace Dunmere.Ui;

/// <summary>Counts seconds down on the game's clock. While its widget is hidden it stands still.</summary>
public abstract class SecondCounter : Component
{
    public int secRemain { get; protected set; }

    public bool isTick { get; private set; }

    public void Stop() => isTick = false;

    protected void Begin(int seconds)
    {
        (secRemain, isTick) = (seconds, true);
        Redraw();
    }

    protected virtual void Redraw() { }

    protected virtual void OnRunOut() { }

    protected override void OnEnable() => ClockEvent.AddEvent(OnTick);

    protected override void OnDisable() => ClockEvent.SudEvent(OnTick);

    void OnTick()
    {
        if (!isTick) return;

        secRemain = Math.Max(0, secRemain - 1);
        isTick = secRemain > 0;
        Redraw();
        if (!isTick) OnRunOut();
    }
}

/// <summary>Runs an action after a number of seconds.</summary>
public sealed class ClockAction : SecondCounter
{
    Action? action;

    public void Init(int seconds, Action action)
    {
        this.action = action;
        Begin(seconds);
    }

    protected override void OnRunOut() => action?.Invoke();
}

/// <summary>Shows the gem price of finishing a job at once, on its price button or its label.</summary>
public sealed class UITextSpeedup : SecondCounter
{
    public void Init(int seconds) => Begin(seconds);

    protected override void Redraw()
    {
        if (Node is PriceButton button) button.ShowSpeedUp(secRemain);
        else ((Label)Node).Text = $"{Utility.GetTimeGemValue(secRemain)}";
    }
}

/// <summary>Fills its picture or progress bar as a job runs.</summary>
public sealed class UIBarCounter : SecondCounter
{
    int needSec;

    public void Init(int seconds, int needSec)
    {
        this.needSec = needSec;
        Begin(seconds);
    }

    protected override void Redraw()
    {
        var done = needSec > 0 ? (float)(needSec - secRemain) / needSec : 1;
        if (Node is Bar bar) bar.Fill = done;
        else ((Picture)Node).Fill = done;
    }
}
