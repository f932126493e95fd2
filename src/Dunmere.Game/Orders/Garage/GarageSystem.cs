namespace Dunmere.Orders;

/// <summary>
/// The garage, where buildings were to be improved for coins and materials. It has no rules yet, so the start-up does
/// not add it; whoever adds it calls <see cref="Init"/>.
/// </summary>
public sealed class GarageSystem : Singleton<GarageSystem>
{
    public void Init() => EventManager.StartListening(EventName.OnAction, OnAction, this);

    public void OnAction(EventArgs e) { }

    public void CloseUI() => EventManager.TriggerEvent(EventName.CloseGarageUI, new EventArgs());

    public void OnSlot(string buildingName) => Log.Information("The garage was asked about {Building}", buildingName);
}
