namespace Dunmere.Orders;

/// <summary>Shows a countdown of the game's own, so that what is shown cannot drift from what is charged.</summary>
public sealed class CooldownDisplay(Action<int> show) : Component
{
    Func<int>? secondsLeft;
    int shownSeconds;

    public void Follow(Order followed) => Follow(() => followed.cd);

    public void Follow(Func<int> followed)
    {
        secondsLeft = followed;
        Redraw(followed());
    }

    protected override void LateUpdate()
    {
        if (secondsLeft?.Invoke() is { } seconds && seconds != shownSeconds) Redraw(seconds);
    }

    void Redraw(int seconds) => show(shownSeconds = seconds);
}
