namespace Dunmere.Ui;

/// <summary>
/// Shows on a main-screen button how full something is, with a meter across its top, and makes the button glow once it
/// is full. Each kind says which refresh it hears and how its news reads.
/// </summary>
public abstract class FillingButtonView<TArgs>(string refreshEvent) : Component where TArgs : CustomEventArgs
{
    readonly Picture fx = Rays.Turning(190).Hidden();

    protected ProgressBar Meter { get; private set; } = null!;

    protected override void Awake()
    {
        var button = (BarButton)Node;
        button.AddChild(fx);
        Meter = button.AddMeter();
        fx.SiblingIndex = 0;
        EventManagerCustom.StartListening<TArgs>(refreshEvent, OnRefresh, this);
    }

    void OnRefresh(TArgs args)
    {
        if (Show(args) is { } isFull) fx.Active = isFull;
    }

    /// <summary>Shows the news on the meter and says whether it is full; null when the news is for another button.</summary>
    protected abstract bool? Show(TArgs args);
}
