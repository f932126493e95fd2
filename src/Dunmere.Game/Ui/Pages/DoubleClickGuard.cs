namespace Dunmere.Ui;

/// <summary>The second half of a double click on the button that opened a window must not close it again.</summary>
public sealed class DoubleClickGuard : Component
{
    const float Seconds = 0.3f;

    protected override void OnEnable()
    {
        var backdrop = (Widget)Node;
        backdrop.Interactable = false;
        this.DelayReal(Seconds).OnCompleted(() => backdrop.Interactable = true);
    }
}
