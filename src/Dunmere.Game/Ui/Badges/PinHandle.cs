namespace Dunmere.Ui;

/// <summary>Shows the badge of one feature on its button, and follows it also while the button is hidden.</summary>
/// <param name="unlockCondition">While this feature is locked, the badge ignores all news.</param>
/// <param name="unlockLevel">When above 0, the last account level at which the badge still reacts.</param>
public sealed class PinHandle(PinType pinType, FunctionUnlockType unlockCondition = FunctionUnlockType.None, int unlockLevel = 0)
    : Component
{
    Badge pin = null!;

    protected override void Awake()
    {
        pin = Node.AddChild(Kit.Badge().Hidden());
        EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI, OnHandlePin);
    }

    void OnHandlePin(PinArgs args)
    {
        if (args.pinType != pinType || !FunctionUnlocker.CheckUnlockState(unlockCondition)) return;
        if (unlockLevel > 0 && GameData.userProfile.AccountLevel > unlockLevel) return;

        pin.Show(args.pinNum).Active = args.isPinOn;
        if (args.pinNum <= 0) pin.Label.Text = "!";
    }
}

public static class Pins
{
    /// <summary>Gives a button the badge of a feature.</summary>
    public static T WithPin<T>(this T button, PinType type) where T : Widget => button.Set(b => b.Add(new PinHandle(type)));
}
