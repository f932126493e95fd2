namespace Dunmere.Shop;

/// <summary>Announces an offer that waits on the main screen: its icon pops up and flies to the offer buttons.</summary>
public sealed class UnlockSystem : Singleton<UnlockSystem>
{
    public const string Page = "unlock";
    const string Icon = "icon_promo_trigger_energy";

    public void Init() { }

    public void OnGetNewPromoPack(string targetName)
    {
        UI.Instance.CreatePage(Page, isActive: true);
        EventManagerCustom.TriggerEvent(EventName.OpenUnlockUI, new UIUnlockArgs
        {
            targetName = targetName,
            imgName = Icon,
            targetPos = UIRight.Instance.GetPackContainerPosition(),
            callbackDone = () => EventManagerCustom.TriggerEvent(EventName.MainAddButtonUI,
                new UIMainAddButtonArgs { targetName = targetName, type = MainLayoutUIType.Right }),
        });
    }
}
