namespace Dunmere.Decoration;

/// <summary>Shows on the main screen's pinata button how full the pinata is, and makes it glow when it can be smashed.</summary>
public sealed class PinataBtnView : Component
{
    ProgressBar meter = null!;
    readonly Picture fx = Rays.Turning(190).Hidden();

    protected override void Awake()
    {
        var button = (BarButton)Node;
        button.AddChild(fx);
        meter = button.AddMeter();
        fx.SiblingIndex = 0;
        EventManagerCustom.StartListening<PinataArgs>(EventName.RefreshPinataUI, OnRefresh);
    }

    protected override void OnEnable()
    {
        if (PinataSystem.Exists) PinataSystem.Instance.Refresh();
    }

    void OnRefresh(PinataArgs args)
    {
        var points = Math.Min(args.currentPoint, args.maxPoint);
        meter.Show(points, args.maxPoint).Label.Text = $"{points * 100 / args.maxPoint}%";
        fx.Active = args.isFull;
    }
}
