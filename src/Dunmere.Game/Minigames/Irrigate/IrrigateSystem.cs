namespace Dunmere.Minigames;

/// <summary>Runs the irrigation puzzle.</summary>
public sealed class IrrigateSystem : Singleton<IrrigateSystem>
{
    // TODO(irrigation)
    public void Init() { }
    public void SetTutorial() => EventManagerCustom.TriggerEvent(EventName.IrrigateTutorialUI);
    public void Open(Action? victoryCallback) => Toast.ComingSoon();
}
