namespace Dunmere.Ui;

/// <summary>Hides its node again two seconds after each showing.</summary>
public sealed class AutoHide : Component
{
    const float Seconds = 2;

    protected override void OnEnable() => this.After(Seconds, () => Node.Active = false);

    protected override void OnDisable()
    {
        this.StopRoutines();
        Node.Active = false;
    }
}
