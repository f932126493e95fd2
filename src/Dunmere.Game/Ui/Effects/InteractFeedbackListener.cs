namespace Dunmere.Ui;

/// <summary>
/// Bounces a counter when a flying item reaches it. Without a currency it answers to everything but currencies.
/// </summary>
public sealed class InteractFeedbackListener(string sfx, string? currency = null) : Component
{
    protected override void Awake() =>
        EventManagerCustom.StartListening<InteractFeedbackArgs>(EventName.InteracFeedbackUI, OnArrival);

    protected override void OnEnable() => Settle();

    void OnArrival(InteractFeedbackArgs args)
    {
        if (currency != (Utility.CheckIsCurrency(args.target) ? args.target : null)) return;

        Settle();
        Node.TweenScale(1.1f, 0.15f).SetLoops(2, yoyo: true);
        SoundControl.PlaySFX(sfx);
    }

    void Settle()
    {
        Node.KillTweens();
        Node.Scale = Vector2.One;
    }
}
