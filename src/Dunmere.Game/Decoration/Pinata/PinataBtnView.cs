namespace Dunmere.Decoration;

/// <summary>Shows on the main screen's pinata button how full the pinata is, and makes it glow when it can be smashed.</summary>
public sealed class PinataBtnView() : FillingButtonView<PinataArgs>(EventName.RefreshPinataUI)
{
    protected override void OnEnable()
    {
        if (PinataSystem.Exists) PinataSystem.Instance.Refresh();
    }

    protected override bool? Show(PinataArgs args)
    {
        var points = Math.Min(args.currentPoint, args.maxPoint);
        Meter.Show(points, args.maxPoint).Label.Text = $"{points * 100 / args.maxPoint}%";
        return args.isFull;
    }
}
