namespace Dunmere.Minigames;

/// <summary>Opens the irrigation puzzle that a trigger on the map asks the player to solve.</summary>
public sealed class IrrigateSystem : Singleton<IrrigateSystem>
{
    public const string Page = "irrigate";

    public void Init() { }

    public void SetTutorial() => EventManagerCustom.TriggerEvent(EventName.IrrigateTutorialUI);

    /// <param name="victoryCallback">Runs when the water reaches the pond and the player takes the win.</param>
    /// <param name="levelName">The level to play; without one a level is drawn.</param>
    public void Open(Action? victoryCallback, string? levelName = null)
    {
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenIrrigateUI, new IrrigateArgs
        {
            victoryCallback = victoryCallback,
            levelName = levelName,
            functionCloseUI = Close,
        });
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseIrrigateUI, new IrrigateArgs());
}
