/*
 * Builds the pinata from two halves under a swinging rope and animates its whole life. Making it
 * starts the drop and the swing; Hit then swings the stick and calls back on impact, where the
 * caller picks Shake or Break. The eyes open on impact and close again only when a shake runs to
 * its end.
 */
namespace Dunmere.Decoration;

/// <summary>The pinata on its rope, and the stick that hits it. It drops in when made, and breaks once.</summary>
public sealed class HangingPinata : Widget
{
    const float BodySize = 520, RopeLength = 730;
    const float DropSeconds = 0.8f, SwingDegrees = 2, StrikeDegrees = 15, BreakSeconds = 2, BreakDistance = 300;

    readonly Widget flag, rope;
    readonly Picture left = Part("pinata_left"), right = Part("pinata_right");
    readonly Picture eyeOpen = Part("pinata_eye_open").Hidden(), eyeClose = Part("pinata_eye_closed");
    readonly Picture cudgel = new Picture("pinata_cudgel", "cudgel").Sized(90, 460).Hidden();

    public HangingPinata() : base("pinata")
    {
        rope = Group("rope",
            new Picture("pinata_rope").Sized(40, 1010).At(Anchors.Top, 0, 600),
            Group("body", left, right.With(eyeOpen, eyeClose)).Sized(BodySize).At(Anchors.Bottom));
        flag = Group("flag",
            rope.Sized(BodySize, RopeLength).At(Anchors.Top),
            new Picture("pinata_bunting").Sized(1500, 220).At(Anchors.Top));
        this.Sized(1500, RopeLength).With(flag.Sized(1500, RopeLength), cudgel.At(Anchors.Bottom, 330, -60));

        // Starts one canvas height away and settles at 0, a little past it first because of
        // OutBack.
        flag.CentredAt(Anchors.Centre, 0, Screen.CanvasSize.Y).TweenLocalMoveY(0, DropSeconds).SetEase(Ease.OutBack);
        // The first turn covers 2 degrees in 0.8 seconds; the endless one covers 4 in 1.6, so the
        // average pace stays the same.
        rope.TweenTurn(SwingDegrees, DropSeconds).SetEase(Ease.InOutSine).OnComplete(() =>
            rope.TweenTurn(-SwingDegrees, 2 * DropSeconds).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true));
    }

    /// <summary>
    /// True from the start of Hit until the impact. Hit does not check it, so callers must.
    /// </summary>
    public bool IsBeingHit => cudgel.Active;

    public void Hit(Action onImpact)
    {
        (cudgel.Active, cudgel.Rotation) = (true, -StrikeDegrees);
        cudgel.TweenTurn(StrikeDegrees, 0.3f).SetEase(Ease.InBack).OnComplete(() =>
        {
            SoundControl.PlaySFX("sfx_ui_chest_hit");
            // Hidden before the callback runs, so that onImpact already finds IsBeingHit false.
            cudgel.Active = false;
            Startle(true);
            onImpact();
        });
    }

    /// <summary>Both halves shake as one, or the crack between them would show.</summary>
    public void Shake()
    {
        var body = left.Parent!;
        // A new hit can land 0.3 seconds after the last, within the 0.5 second shake. Stopping the
        // old shake and centring the body keeps the offsets from adding up.
        body.KillTweens();
        body.LocalPosition = Vector2.Zero;
        body.TweenShake(0.5f, 8).OnComplete(() => Startle(false));
    }

    public void Break()
    {
        // A shake left from an earlier hit must not move the body while its halves part.
        left.Parent!.KillTweens();
        // The left half goes to -300 and turns by -180 degrees, and the right half mirrors it,
        // taking the eyes along as its children.
        foreach (var (half, side) in new[] { (left, -1), (right, 1) })
        {
            half.TweenLocalMoveX(side * BreakDistance, BreakSeconds);
            half.TweenTurn(side * 180, BreakSeconds);
        }
        flag.TweenFade(0, BreakSeconds);
    }

    static Picture Part(string sprite) => Kit.Image(sprite, BodySize).Named(sprite).CentredAt(Anchors.Centre);

    void Startle(bool isStartled) => (eyeOpen.Active, eyeClose.Active) = (isStartled, !isStartled);
}
