namespace Dunmere.Engine.Animation;

/// <summary>The keyframes and events of one animation. Their times run from 0 to 1.</summary>
sealed record PuppetAnimation(float Seconds, List<BoneTrack> Tracks, List<(float Time, string Name)> Events)
{
    /// <summary>Stands in for an animation that a puppet lacks, so that whoever waits for its end still goes on.</summary>
    public static readonly PuppetAnimation Still = new(0.5f, [], []);

    /// <summary>Points each track at every bone of its name, and leaves out those that a shared rig has in excess.</summary>
    public PuppetAnimation BoundTo(Bone[] bones) => new(
        Seconds,
        [.. Tracks.SelectMany(track =>
            bones.Index().Where(bone => bone.Item.Name == track.Bone).Select(bone => track with { Index = bone.Index }))],
        [.. Events.OrderBy(cue => cue.Time)]);

    public void Sample(float seconds, Bone[] bones, Span<BonePose> poses)
    {
        for (var i = 0; i < bones.Length; i++) poses[i] = new BonePose { Scale = Vector2.One, Alpha = bones[i].Alpha };
        foreach (var track in Tracks) track.Apply(seconds / Seconds, ref poses[track.Index]);
    }
}
