/*
 * Animates one tile's widget from its entrance to its end. Init places it, then BoardView drives
 * it: Refresh for cover and wear, the Fly methods for moves and Vanish to finish. Each flight
 * passes through TakeOff, which stops the previous one and clears HasLanded; its completion sets
 * HasLanded again, and BoardView.Remove waits for that. Touches, shudders and vanishing animate
 * the face while flights animate the button itself, so a press and a flight change different
 * widgets.
 */
namespace Dunmere.Minigames;

/// <summary>The visible tile. It only animates: the rules have moved the tile before any flight begins.</summary>
public sealed partial class MatchTileView : Button
{
    public const float Side = 128;

    /// <summary>
    /// Resting orders are small, layer 3 and row 5 giving 25, so a touched tile comes in front of
    /// those at rest and a flying one in front of both.
    /// </summary>
    const int TouchedBoost = 1000, FlyingOrder = 2000;
    const float CoveredLight = 0.5f, FlightSpeed = 2800, TouchLift = 20;

    readonly BoardView board;
    readonly MatchTile tile;
    readonly Widget face;
    readonly Picture slab, motif;

    Vector2 originPosition;
    /// <summary>
    /// The last target, kept after landing, so laying out a row again leaves alone the tiles that
    /// are there or on their way.
    /// </summary>
    Vector2? destination;
    float originScale, light = 1;
    /// <summary>
    /// hasFlown stays true after an undo, so a tile taken a second time flies straight.
    /// </summary>
    bool isDimmed, isTouched, hasFlown;

    public MatchTileView(BoardView board, MatchTile tile, int picture) : base("tile")
    {
        (this.board, this.tile, Squashes) = (board, tile, false);
        slab = new Picture("matchtile_00").At(Anchors.Centre);
        motif = Kit.Image(picture == 0 ? null : $"matchtile_{picture:00}", 96).At(Anchors.Centre, 0, 2);
        face = Group("face", slab, motif).Sized(Side);
        this.Sized(Side).At(Anchors.Centre).With(face);
        AddOverlay();
        PointerUp += OnCancel;
    }

    /// <summary>
    /// True from the start, since the drop in Init does not count as a flight.
    /// </summary>
    public bool HasLanded { get; private set; } = true;

    /// <summary>Higher is drawn in front.</summary>
    public int Order => PlaceOrder + (isTouched ? TouchedBoost : 0);

    int PlaceOrder
    {
        get;
        set
        {
            field = value;
            board.Restack();
        }
    }

    /// <summary>A lower row hides the lip of the one above it.</summary>
    int RestingOrder => tile.Cell.IsStack ? tile.Cell.Y * 10 - tile.Cell.X : tile.Cell.Layer * 10 - tile.Cell.Y;

    /// <summary>Puts the tile in its place: it drops in with its layer, or comes out of its maker.</summary>
    public void Init(Vector2 position, float scale)
    {
        (originPosition, originScale, Scale, PlaceOrder) = (position, scale, new Vector2(scale), RestingOrder);
        if (tile.Function == TileFunction.Generated)
        {
            SoundControl.PlaySFX("sfx_ui_tilematch_tilemaker");
            (LocalPosition, face.Scale) = (position + new Vector2(0, Side * scale / 2), Vector2.Zero);
            // The tile grows half its height nearer to the maker, which sits one cell up. The
            // slide waits 0.3 seconds, so growth and slide both end at 0.5.
            face.Sequence().Append(face.TweenScale(0.8f, 0.3f)).Append(face.TweenScale(1, 0.2f));
            this.TweenLocalMove(position, 0.2f).SetDelay(0.3f);
            return;
        }

        // Layer 2 sets off between 0.2 and 0.3 seconds, after the layers below it; height 3 in a
        // stack at 0.3.
        var delay = 0.1f * (tile.Cell.IsStack ? tile.Cell.Y : tile.Cell.Layer + Dice.Cosmetic.NextSingle());
        LocalPosition = position + new Vector2(0, Screen.CanvasSize.Y);
        this.TweenLocalMove(position, 0.3f).SetEase(Ease.OutSine).SetDelay(delay);
    }

    /// <summary>Follows the tile's cover and wear. A covered tile lets the pointer through to any free one beneath.</summary>
    public void Refresh(bool isOnBoard)
    {
        // Tiles off the board take no clicks of their own; those in the buffer are reached through
        // their slot's button.
        IgnoresPointer = !isOnBoard || tile.IsCovered;
        RefreshOverlay();
        // Off the board a tile is lit whatever its cover. The tween below starts from the present
        // light, so a change halfway through does not jump.
        if (isDimmed == (isOnBoard && tile.IsCovered)) return;

        isDimmed = !isDimmed;
        slab.KillTweens();
        slab.TweenNumber(light, isDimmed ? CoveredLight : 1, 0.3f, SetLight);
    }

    public void OnTouch() => SetTouched(true, 1.08f, TouchLift, 0.2f);

    public void OnCancel()
    {
        // PointerUp also follows presses that were refused, and SetTouched would then kill tweens
        // of the face, such as a generated tile's growth.
        if (isTouched) SetTouched(false, 1, 0, 0.05f);
    }

    /// <summary>The first flight swings out in a curve; later ones, which mostly shift along the tray, are straight.</summary>
    public void FlyToTray(Vector2 point, float side, int slot)
    {
        if (destination == point) return;

        // Read before TakeOff, which sets hasFlown.
        var isFirst = !hasFlown;
        var (from, distance) = (LocalPosition, Vector2.Distance(LocalPosition, point));
        // Distances up to 840 take 0.3 seconds, and those from 1400 on take 0.5.
        var seconds = Math.Clamp(distance / FlightSpeed, 0.3f, 0.5f);
        // A quarter of the distance to the left and two thirds of the way in height: from (0, 300)
        // to (0, -450) the bend is at (-187.5, -200).
        var bend = new Vector2(from.X - distance / 4, from.Y + (point.Y - from.Y) / 1.5f);
        // The path is given in the coordinates of Position, so its local points are shifted by
        // this difference.
        var toCanvas = Position - LocalPosition;
        TakeOff(point, side, slot, 0);
        var flight = isFirst ? this.TweenPath([bend + toCanvas, point + toCanvas], seconds).SetEase(Ease.InQuad)
            : this.TweenLocalMove(point, seconds);
        // PlaceOrder keeps its flying value, so tiles in the tray stay in front of those at rest;
        // FlyStraight lowers it to the slot number instead.
        flight.OnComplete(() => (HasLanded, LocalPosition) = (true, point));
    }

    public void FlyStraight(Vector2 point, float side, int slot, float delay)
    {
        if (destination == point) return;

        TakeOff(point, side, slot, delay);
        // HasLanded is false during the delay too, as TakeOff has already run.
        this.TweenLocalMove(point, 0.4f).SetDelay(delay).OnComplete(() => (HasLanded, PlaceOrder) = (true, slot));
    }

    public void FlyToOriginLocation()
    {
        TakeOff(originPosition, Side * originScale, 0, 0);
        this.TweenLocalMove(originPosition, 0.3f).OnComplete(() => (HasLanded, PlaceOrder) = (true, RestingOrder));
    }

    public void Shudder() => face.TweenShake(0.4f, 8);

    public void Vanish(float seconds) => face.TweenScale(0.7f, seconds).OnComplete(() =>
    {
        board.PlayEffect("ui_matchtile_erase", LocalPosition);
        Destroy();
    });

    void TakeOff(Vector2 point, float side, int slot, float delay)
    {
        // An earlier flight left running would go on pulling the tile to its old target.
        this.KillTweens();
        (destination, hasFlown, HasLanded, PlaceOrder) = (point, true, false, FlyingOrder + slot);
        this.TweenScale(side / Side, 0.3f).SetDelay(delay);
        overlay?.Active = false;
    }

    void SetTouched(bool touched, float scale, float lift, float seconds)
    {
        isTouched = touched;
        // isTouched is set first, as Restack reads it through Order.
        board.Restack();
        face.KillTweens();
        face.TweenScale(scale, seconds);
        face.TweenLocalMoveY(lift, seconds);
    }

    void SetLight(float value)
    {
        light = value;
        var level = (byte)(value * byte.MaxValue);
        slab.Tint = motif.Tint = new SKColor(level, level, level);
        overlay?.Tint = slab.Tint;
    }
}
