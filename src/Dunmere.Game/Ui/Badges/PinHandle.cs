namespace Dunmere.Ui;

/// <summary>Shows the badge of one feature on its button, and follows it also while the button is hidden.</summary>
/// <param name="isUnlocked">While this answers false, the badge ignores all news.</param>
public sealed class PinHandle(PinType pinType, Func<bool>? isUnlocked = null) : Component
{
    Badge pin = null!;

    protected override void Awake()
    {
        pin = Node.AddChild(Kit.Badge().Hidden());
        EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI, OnHandlePin);
    }

    void OnHandlePin(PinArgs args)
    {
        if (args.pinType != pinType || isUnlocked?.Invoke() == false) return;

        pin.Show(args.pinNum).Active = args.isPinOn;
        if (args.pinNum <= 0) pin.Label.Text = "!";
    }
}

public static class Pins
{
    /// <summary>Gives a button the badge of a feature.</summary>
    public static T WithPin<T>(this T button, PinType type) where T : Widget => button.Set(b => b.Add(new PinHandle(type)));
}
