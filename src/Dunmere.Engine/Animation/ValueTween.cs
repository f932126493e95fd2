namespace Dunmere.Engine.Animation;

/// <summary>Takes one value from what it is when the tween begins to a given end, along a blend.</summary>
sealed class ValueTween<T>(IOwner target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend)
    : Tween(target, seconds)
{
    T start = default!;

    protected override void Begin() => start = get();

    protected override void BeginReversed()
    {
        (start, end) = (end, get());
        set(start);
    }

    protected override void Show(float progress) => set(blend(start, end, progress));
}
