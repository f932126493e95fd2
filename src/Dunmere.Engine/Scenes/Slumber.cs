namespace Dunmere.Engine.Scenes;

/// <summary>An animation that a node shows, and that may be moved on late, all at once.</summary>
internal interface ILateAnimation
{
    /// <summary>Whether nothing would notice if it were advanced late: nobody waits for an event or an end.</summary>
    bool MayBeLate { get; }

    void Advance(float dt);

    /// <summary>Moves on by the time that it slept, which may be long.</summary>
    void CatchUp(float seconds);
}

/// <summary>
/// Lets an animated node that nobody would notice being late leave the frame's round while it is unseen, so that it costs
/// nothing in a frame. The node wakes when it is next seen, picked, asked or changed, and catches up all at once.
/// </summary>
internal struct Slumber
{
    /// <summary>The game time from which the node has not been advanced; null while it is awake.</summary>
    double? since;

    public readonly bool IsAsleep => since != null;

    /// <summary>The node's frame: the animation moves on, or falls asleep while unseen, or wakes if it was shown again.</summary>
    public void Step<TNode, TAnimation>(TNode node, TAnimation? animation, float dt, bool isUnseen)
        where TNode : Node, IAnimated where TAnimation : class, ILateAnimation
    {
        if (animation == null) return;

        // Hidden and shown again while asleep: the catching up includes this frame.
        if (IsAsleep) Wake(node, animation);
        else if (!isUnseen || !animation.MayBeLate) animation.Advance(dt);
        else
        {
            since = Time.Now - dt;
            Stage.Animated.Remove(node);
        }
    }

    /// <summary>Puts the node back in the round, if it is shown, and lets its animation catch up.</summary>
    public void Wake<TNode, TAnimation>(TNode node, TAnimation? animation)
        where TNode : Node, IAnimated where TAnimation : class, ILateAnimation
    {
        if (since is not { } from) return;

        since = null;
        if (node.ActiveInHierarchy) Stage.Animated.Add(node);
        animation?.CatchUp((float)(Time.Now - from));
    }
}
