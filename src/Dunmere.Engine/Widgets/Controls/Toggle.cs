namespace Dunmere.Engine.Widgets;

/// <summary>A button that a click turns on or off. It shows its child "on" or its child "off".</summary>
public class Toggle : Button
{
    public Toggle(string name = "") : base(name) => Clicked.Bind(Flip);

    /// <summary>Raised by a click, not by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Find("on")?.Active = value;
            Find("off")?.Active = !value;
        }
    }

    void Flip()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}
