/*
 * Builds the room's window and works out where its floating parts go, while the class's event
 * handlers fill the containers and switch them on and off. Furniture and bubbles have separate
 * containers of equal size, so a piece's local position also serves to place its bubble.
 */
namespace Dunmere.Decoration;

public sealed partial class UIRoom
{
    const float RoomWidth = 1400, RoomHeight = 860, FrameWidth = 16;
    const float BubbleSize = 120, BubbleRise = 80;

    /// <summary>The bubble's picture is a little wider than its button.</summary>
    const float BubbleSpacing = BubbleSize * 1.3f;

    Widget decorContainer = null!, bubbleContainer = null!, confirmPanel = null!;
    Label title = null!;
    PriceButton btnPurchase = null!;

    /// <summary>
    /// The frame adds 16 on every side, so the window measures 1432 by 892 around a room of 1400 by
    /// 860.
    /// </summary>
    protected override Node Layout() =>
        new Panel(Theme.Window).Sized(RoomWidth + 2 * FrameWidth, RoomHeight + 2 * FrameWidth).At(Anchors.Centre, 0, -52).With(
            decorContainer = Group("decor").Sized(RoomWidth, RoomHeight),
            Kit.Ribbon(out title, 560).CentredAt(Anchors.Top, 0, 14),
            btnClose = Kit.CloseButton().CentredAt(Anchors.TopRight, -22, -16),
            Kit.HelpButton(TriggerTutorial).CentredAt(Anchors.TopRight, -112, -16),
            bubbleContainer = Group("bubble").Sized(RoomWidth, RoomHeight),
            confirmPanel = Row("confirm", 16,
                Kit.IconButton("kit_cross", Tone.Danger, EndPreview, Theme.ButtonHeight).Named("btn_cancel"),
                btnPurchase = Kit.PriceButton(Tone.Go, Purchase, 230).Named("btn_purchase"))
                .Styled(Theme.Card).Padded(16).CentredAt(Anchors.Centre));

    /// <summary>A bobbing bubble that holds a small picture of what it sells.</summary>
    static Button OfferBubble(string decor, Sprite? offered, Action onClick)
    {
        var face = Group("", Kit.Image("room_bubble", BubbleSize * 1.2f).CentredAt(Anchors.Centre, 0, -6),
            new Picture { Sprite = offered }.Sized(BubbleSize * 0.7f),
            new Panel(Theme.PlusButton).Sized(40).With(Kit.Image("hud_plus", 26)).CentredAt(Anchors.TopRight, -10, -12));
        // The face bobs inside the button, so the tween does not disturb the place that the caller
        // gives the button.
        face.Sized(BubbleSize).TweenLocalMoveY(10, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        return Kit.Tappable(decor, onClick, face).Sized(BubbleSize);
    }

    /// <summary>Under the piece, so that the preview stays in sight, and inside the room.</summary>
    Vector2 ConfirmPlace(Picture decor)
    {
        // How far the panel's centre may move from the room's centre: a panel of 400 by 120 gets
        // 484 across and 354 up or down.
        var reach = (new Vector2(RoomWidth, RoomHeight) - confirmPanel.Size) / 2 - new Vector2(FrameWidth);
        // Half of both heights sets them edge to edge: a piece 300 high and a panel 120 high are
        // 210 apart.
        var away = new Vector2(0, (decor.Size.Y + confirmPanel.Size.Y) / 2);
        // Below -215, the lowest quarter of the room, the panel goes above the piece, as there is
        // little space beneath.
        var isFloorLevel = decor.LocalPosition.Y < -RoomHeight / 4;
        // The clamp has the last word, so beside a very tall piece the panel may overlap it rather
        // than leave the room.
        return Vector2.Clamp(decor.LocalPosition + (isFloorLevel ? away : -away), -reach, reach);
    }
}
