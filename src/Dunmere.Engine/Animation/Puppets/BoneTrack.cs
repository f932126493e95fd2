/*
 * Works out a bone's pose at a moment of an animation. Each track finds its value from its keys
 * and writes it to one field of the pose, so of two tracks for the same property the later applied
 * wins. Two poses can be blended, and About makes the matrix.
 */
namespace Dunmere.Engine.Animation;

enum BoneProperty { Move, Turn, Scale, Alpha }

enum KeyCurve { Smooth, Linear, Step }

/// <summary>How one property of one bone changes during an animation.</summary>
sealed record BoneTrack(string Bone, BoneProperty Property, KeyCurve Curve, (float Time, Vector2 Value)[] Keys)
{
    public int Index { get; init; }

    public void Apply(float time, ref BonePose pose)
    {
        var value = ValueAt(time);
        switch (Property)
        {
            case BoneProperty.Move: pose.Move = value; break;
            case BoneProperty.Turn: pose.Turn = value.X; break;
            case BoneProperty.Scale: pose.Scale = value; break;
            case BoneProperty.Alpha: pose.Alpha = value.X; break;
        }
    }

    Vector2 ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time) next++;
        if (next == 0) return Keys[0].Value;
        if (next == Keys.Length || Curve == KeyCurve.Step) return Keys[next - 1].Value;

        // The search leaves from.Time <= time < to.Time, so the divisor is above zero even where
        // two keys share a time.
        var (from, to) = (Keys[next - 1], Keys[next]);
        var share = (time - from.Time) / (to.Time - from.Time);
        return Vector2.Lerp(from.Value, to.Value, Curve == KeyCurve.Smooth ? share * share * (3 - 2 * share) : share);
    }
}

/// <summary>How far a bone is from rest, in the picture's terms: y down, degrees clockwise.</summary>
struct BonePose
{
    public Vector2 Move, Scale;
    public float Turn, Alpha;

    /// <summary>
    /// Turn takes the shorter way round: from 350 to 10 the remainder of -340 is 20, so it goes on
    /// to 370.
    /// </summary>
    public static BonePose Blend(BonePose from, BonePose to, float share) => new()
    {
        Move = Vector2.Lerp(from.Move, to.Move, share),
        Scale = Vector2.Lerp(from.Scale, to.Scale, share),
        Turn = from.Turn + MathF.IEEERemainder(to.Turn - from.Turn, 360) * share,
        Alpha = float.Lerp(from.Alpha, to.Alpha, share),
    };

    /// <summary>
    /// Scale, then turn, then move: the pivot stays put until the move, which is neither scaled nor
    /// turned.
    /// </summary>
    public readonly Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn), pivot)
        * Matrix3x2.CreateTranslation(Move);
}
