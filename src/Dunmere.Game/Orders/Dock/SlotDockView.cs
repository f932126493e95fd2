/*
 * Draws one crate of the dock page and plays its animations, while a tap goes straight to
 * DockSystem with the crate's index. Show sets the resting state from a DockOrder; Bounce and
 * PlayLoad animate from there. The hop moves the inner objMain and the squash scales the button
 * itself, so the two never write the same value.
 */
namespace Dunmere.Orders;

/// <summary>One box of the ship's cargo: the goods it asks for, or its lid once it is loaded.</summary>
public sealed class SlotDockView : Button
{
    public const float Side = 176;
    const float LidDrop = 80;
    const string LidSound = "sfx_ui_crate_load";

    readonly Widget objMain, cap, count, tick, pin;
    readonly Picture image;
    readonly Label countText;

    /// <summary>
    /// Names start again in each row: the box at index RowLength is box_1 once more, so a name
    /// finds a box only within its row.
    /// </summary>
    public SlotDockView(int index) : base($"box_{index % DockSystem.RowLength + 1}")
    {
        Size = new Vector2(Side);
        AddChild(objMain = Group("main",
                Kit.Image("dock_crate", Side * 0.92f),
                image = Kit.Icon(null, Side * 0.5f).CentredAt(Anchors.Centre, 0, 14),
                cap = Kit.Image("dock_crate_lid", Side * 0.92f).Named("cap"),
                count = Row("count", 0, countText = Kit.Outlined("", Theme.SmallSize)).Styled(Theme.Pill)
                    .Padded(new Insets(14, 2)).CentredAt(Anchors.Bottom, 0, 14),
                tick = Kit.Tick(70).CentredAt(Anchors.Centre, 0, -4),
                pin = Kit.Badge())
            .Sized(Side, Side));
        Clicked.Bind(() => DockSystem.Instance.OnSelectOrder(index));
        this.Sounding();
    }

    public void Show(DockOrder box)
    {
        // A hop cut short would leave the box in the air, so its tweens end before the position
        // goes back to zero.
        objMain.KillTweens();
        (objMain.LocalPosition, Scale) = (Vector2.Zero, Vector2.One);
        (cap.Active, tick.Active) = (box.isLoad, box.isLoad);
        (image.Active, count.Active) = (!box.isLoad, !box.isLoad);
        (cap.Scale, cap.LocalPosition, tick.Scale) = (Vector2.One, Vector2.Zero, Vector2.One);
        pin.Active = !box.isLoad && box.IsEnough();
        // The old picture and count may stay, since both are hidden on a loaded box.
        if (box.isLoad) return;

        image.ShowIcon(box.target);
        countText.Text = $"x{box.num}";
    }

    /// <summary>A loaded box only hops when it is chosen.</summary>
    public void Bounce()
    {
        objMain.KillTweens();
        objMain.LocalPosition = Vector2.Zero;
        // Two hops, 30 and then 10 high, take 0.12 + 0.08 + 0.04 + 0.02 = 0.26 seconds and end at
        // zero.
        objMain.TweenLocalMoveY(30, 0.12f).OnComplete(() =>
            objMain.TweenLocalMoveY(0, 0.08f).OnComplete(() =>
                objMain.TweenLocalMoveY(10, 0.04f).OnComplete(() => objMain.TweenLocalMoveY(0, 0.02f))));
    }

    /// <summary>The lid drops on, the tick pops up, and the box squashes.</summary>
    public void PlayLoad()
    {
        (count.Active, pin.Active, cap.Active) = (false, false, true);
        cap.KillTweens();
        (cap.Scale, cap.LocalPosition) = (Vector2.Zero, new Vector2(0, LidDrop));
        // The lid grows for 0.3 seconds at its raised place, then falls for 0.25. Sound, tick and
        // squash wait for the landing, and the goods stay in view until then.
        cap.TweenScale(1, 0.3f).SetEase(Ease.OutBack).OnComplete(() =>
            cap.TweenLocalMoveY(0, 0.25f).SetEase(Ease.InSine).OnComplete(() =>
            {
                SoundControl.PlaySFX(LidSound);
                (image.Active, tick.Active, tick.Scale) = (false, true, Vector2.Zero);
                tick.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
                SquashBox();
            }));
    }

    void SquashBox() =>
        this.TweenScale(new Vector2(1.1f, 0.9f), 0.18f).SetEase(Ease.OutSine).OnComplete(() =>
            this.TweenScale(new Vector2(0.9f, 1.1f), 0.15f).SetEase(Ease.InSine).OnComplete(() =>
                this.TweenScale(Vector2.One, 0.1f).SetEase(Ease.Linear)));
}
