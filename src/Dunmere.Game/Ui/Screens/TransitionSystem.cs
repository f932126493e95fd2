namespace Dunmere.Ui;

/// <summary>Covers the screen with clouds for as long as the scene "transition" is loaded.</summary>
public sealed class TransitionSystem : Singleton<TransitionSystem>
{
    const float UnloadSeconds = 0.5f;

    public static TransitionSystem Create() =>
        Stage.AddRoot(new Canvas("Transition", DrawOrders.Transition)).Add<TransitionSystem>();

    public void CloseTransit()
    {
        EventManager.TriggerEvent(EventName.CloseTransitUI);
        this.After(UnloadSeconds, () => Stage.UnloadScene(GameApp.TransitionScene));
    }

    protected override void Awake()
    {
        UIView.Mount(new UITransition(), "clouds", Node);
        EventManager.TriggerEvent(EventName.OnTransitUI);
    }
}
