/*
 * Builds the altar window and fills the widget fields that the spinning code drives. A spin turns
 * only the pointer image, while the pieces stay where they are laid out here. The order of the
 * container's children must match listPoint, because the index worked out from the pointer's angle
 * picks both the points and the piece.
 */
namespace Dunmere.Orders;

public sealed partial class UIAltar
{
    const float WheelSize = 520, LabelRadius = WheelSize * 0.34f;

    Widget pointer = null!, container = null!;
    PriceButton objButtonSpin = null!;
    TextButton objButtonStop = null!;
    ProgressBar bar = null!;

    protected override Node Layout()
    {
        var window = Kit.Window("main", 980, out var title, out btnClose,
            Kit.Caption("ui/altar/caption").Sized(860, 0),
            Group("wheel",
                Kit.Image("altar_wheel", WheelSize),
                container = Group("container", listPoint.Select((_, i) => Piece(i))).Sized(WheelSize),
                pointer = Kit.Image("altar_pointer", WheelSize)).Sized(WheelSize),
            Row(16, Kit.Icon(PointIcon, 72), bar = Kit.ProgressBar(520, 48, Tone.Gold)),
            Group("buttons",
                objButtonSpin = Kit.PriceButton(Tone.Go, OnSpin, 320).Named("btn_spin"),
                objButtonStop = Kit.Button("ui/altar/stop", Tone.Danger, OnStop, 320).Named("btn_stop"))
                .Sized(320, Theme.ButtonHeight));
        title.Text = Texts.Get("unit/altar");
        return window;
    }

    /// <summary>The highlight turns with the piece; the number stays upright.</summary>
    Widget Piece(int index)
    {
        // Sine for x and cosine for y measure the angle clockwise from straight up, as PieceAt
        // expects. Of eight pieces, index 2 lies at 90 degrees, so its number sits 176.8 to the
        // right of the centre.
        var clockwise = float.DegreesToRadians(index * 360f / listPoint.Count);
        var at = new Vector2(MathF.Sin(clockwise), MathF.Cos(clockwise)) * LabelRadius;
        return Group($"piece_{index}",
            Kit.Image("altar_wheel_fill", WheelSize).Named("fill").Set(fill => fill.Rotation = -index * 360f / listPoint.Count),
            Kit.Outlined("", Theme.ButtonSize).Named("text").CentredAt(Anchors.Centre, at.X, at.Y),
            new Widget("node").Sized(1).CentredAt(Anchors.Centre, at.X, at.Y)).Sized(WheelSize);
    }
}
