/*
 * Builds ready-made tweens on ValueTween, which reads its start through a getter when the tween
 * begins, not when it is made, so a step in a sequence sets out from where the step before left
 * the node. Number blends floats, and Travel moves a node's Position along a blend that the caller
 * gives. The jump and the path put their whole curve into that blend.
 */
namespace Dunmere.Engine.Animation;

/// <summary>The tweens of nodes. Each eases out unless told otherwise.</summary>
public static class Tweens
{
    const float ShakesPerSecond = 12;

    public static Sequence Sequence(this IOwner owner) => new(owner);

    public static void KillTweens(this IOwner owner) => Tween.Kill(owner);

    public static Tween TweenNumber(this IOwner owner, float from, float to, float seconds, Action<float> show) =>
        Number(owner, () => from, show, to, seconds);

    public static Tween TweenMove(this Node node, Vector2 to, float seconds) => Travel(node, to, seconds, Vector2.Lerp);

    public static Tween TweenLocalMove(this Node node, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(node, () => node.LocalPosition, v => node.LocalPosition = v, to, seconds, Vector2.Lerp);

    /// <summary>
    /// Y is read afresh at each step, so a tween of the other axis can run at the same time.
    /// </summary>
    public static Tween TweenLocalMoveX(this Node node, float to, float seconds) =>
        Number(node, () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, seconds);

    public static Tween TweenLocalMoveY(this Node node, float to, float seconds) =>
        Number(node, () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, seconds);

    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(node, () => node.Scale, v => node.Scale = v, to, seconds, Vector2.Lerp);

    public static Tween TweenTurn(this Node node, float degrees, float seconds) =>
        Number(node, () => node.Rotation, v => node.Rotation = v, degrees, seconds);

    public static Tween TweenFade(this Node node, float alpha, float seconds) =>
        Number(node, () => node.Alpha, v => node.Alpha = v, alpha, seconds);

    public static Tween TweenFill(this Picture picture, float fill, float seconds) =>
        Number(picture, () => picture.Fill, v => picture.Fill = v, fill, seconds);

    /// <summary>Rattles a node by up to <paramref name="strength"/> units, and leaves it where it was.</summary>
    public static Tween TweenShake(this Node node, float seconds, float strength)
    {
        // Only the change since the last frame is added, so that shakes can overlap each other or a move.
        var applied = Vector2.Zero;
        return node.TweenNumber(0, 1, seconds, t =>
        {
            // Progress times seconds is the time played, so the rattle is equally fast however
            // long the shake lasts.
            var angle = t * seconds * ShakesPerSecond * MathF.Tau;
            // The last factor falls to 0 at t = 1, so the final step takes back whatever offset is
            // still applied.
            var offset = new Vector2(MathF.Sin(angle), 0.4f * MathF.Sin(angle * 1.3f)) * strength * (1 - t);
            node.LocalPosition += offset - applied;
            applied = offset;
        }).SetEase(Ease.Linear);
    }

    public static Tween TweenJump(this Node node, Vector2 to, float height, int jumps, float seconds) =>
        Travel(node, to, seconds, (from, end, t) =>
        {
            // How far the current hop has come, from 0 to 1. With two jumps, t = 0.25 gives 0.5,
            // where 4 * 0.5 * 0.5 = 1 lifts the node by the full height.
            var hop = t >= 1 ? 0 : t * jumps % 1;
            return Vector2.Lerp(from, end, t) + new Vector2(0, 4 * height * hop * (1 - hop));
        }).SetEase(Ease.Linear);

    /// <summary>Moves from where the node is through the points, along a Catmull-Rom curve.</summary>
    public static Tween TweenPath(this Node node, IReadOnlyList<Vector2> points, float seconds) =>
        Travel(node, points[^1], seconds, (from, _, t) =>
        {
            // Point 0 is the start and point i is points[i - 1]; beyond either end the outermost
            // point repeats. The list is read while the tween plays, so it must not change until
            // then.
            Vector2 Point(int i) => i <= 0 ? from : points[Math.Min(i, points.Count) - 1];

            // Three points make three legs: t = 0.5 gives 1.5, half way along leg 1, from the
            // first point to the second. At t = 1 the clamp keeps leg 2 with a remainder of 1,
            // which is the last point.
            var leg = Math.Clamp((int)(t * points.Count), 0, points.Count - 1);
            return CatmullRom(Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2), t * points.Count - leg);
        });

    /// <summary>
    /// Runs from b at t = 0 to c at t = 1. The slope at b is half of c - a, so neighbouring legs
    /// join without a kink.
    /// </summary>
    static Vector2 CatmullRom(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    static ValueTween<Vector2> Travel(Node node, Vector2 to, float seconds, Func<Vector2, Vector2, float, Vector2> blend) =>
        new(node, () => node.Position, v => node.Position = v, to, seconds, blend);

    static ValueTween<float> Number(IOwner owner, Func<float> get, Action<float> set, float to, float seconds) =>
        new(owner, get, set, to, seconds, float.Lerp);
}
