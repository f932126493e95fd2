/*
 * Links a building's type to the game system it stands for. The base class's OnSelect sends a
 * click on a finished building to OnFunction, which opens that system, and a click on a site to
 * OpenSite. Finding the building sets up the system's data for some types. The portal takes its
 * own path: it has its own site window, and finishing it completes the map and leads, after a
 * delay, to ShowWin.
 */
namespace Dunmere.Production;

/// <summary>A building that makes nothing itself, but opens the feature it stands for.</summary>
public sealed class BuildingGenericObject(int x, int y, string targetName, BuildingPhase phase, int level)
    : BuildingObject(x, y, targetName, phase, level)
{
    const string Portal = "portal";
    const float PortalBuildSeconds = 2.8f;

    /// <summary>Cleared when the portal's level is won, so that it cannot be built twice.</summary>
    public bool isInteractable = true;

    BuildingType Kind => building.buildingType;

    public override void OnWork()
    {
        base.OnWork();
        // OnWork also runs from OnStart, when the dock may still be a site or out of reach, so
        // both are checked first.
        if (Kind == BuildingType.Dock && phase == BuildingPhase.Normal && CheckAccessibilityNoTips())
            DockSystem.Instance.UpdateState();
    }

    public override void OnFind()
    {
        // The base enters the building into the map's save and announces the find before the
        // type's own setup.
        base.OnFind();
        switch (Kind)
        {
            case BuildingType.Portal: OnWork(); break;
            case BuildingType.Dock: DockSystem.Instance.InitDock(); break;
            case BuildingType.Market: MarketSystem.Instance.InitMarketData(); break;
            case BuildingType.Well: WellSystem.Instance.InitWellData(); break;
        }
    }

    public override void InspectBubble()
    {
        // The type is tested before the phase, so the order building shows a coin even as a site.
        // A dock skips the base's phase bubbles, and a waiting reward goes before a ship that is
        // loading.
        if (Kind == BuildingType.Order) ShowIconBubble(Currency.Coin);
        else if (Kind != BuildingType.Dock) base.InspectBubble();
        else if (GameData.dock.haveReward) ShowIconBubble("pin_chest");
        else if (GameData.dock.loadCD > 0) ShowIconBubble("dock_ship");
    }

    public override void OnReady()
    {
        if (building.name == Portal) OnPortalComplete();
        else base.OnReady();
    }

    /// <summary>Completes the map, lets the portal rise, and then shows the win window.</summary>
    public void OnPortalComplete()
    {
        SoundControl.PlaySFX("sfx_build_portal");
        MapSystem.Instance.OnCompleteMap(true);
        // The page opens now, but its content comes only with the OpenWinUI event in ShowWin.
        UI.Instance.OpenPage("win");
        UI.Instance.HideMainPageUI();
        // Calling the base directly matters: this class's own OnReady would lead back here without
        // end.
        base.OnReady();
        Puppet.OnPortalbuild();
        PlayEffect("confeti_win");
        // The window waits 2.8 seconds for the portal, longer than the 2 seconds of acting that
        // the base's OnReady starts, and is then handed to AfterPlot.
        UnitManager.Instance.After(PortalBuildSeconds, () => PlotSystem.Instance.AfterPlot(ShowWin));
        CameraControl.Instance.Focus(ViewPosition.X, ViewPosition.Y, 0, 1, isEndActing: false);
    }

    /// <summary>For developers: passes the map as its portal would, without the show.</summary>
    public static void OnDebugFunction(BuildingType type)
    {
        if (type == BuildingType.Portal) MapSystem.Instance.OnCompleteMap(true);
    }

    protected override void OpenSite()
    {
        if (Kind == BuildingType.Portal) LevelSystem.Instance.OnOpenPortalBase(this);
        else base.OpenSite();
    }

    protected override void OnFunction()
    {
        OpenFeature();
        base.OnFunction();
    }

    void OpenFeature()
    {
        // A type without a case opens nothing, and the click only focuses the camera.
        switch (Kind)
        {
            case BuildingType.House: RoomSystem.Instance.OpenRoom(building.name, unit.displayName); break;
            case BuildingType.Portal: LevelSystem.Instance.NormalOpen(); break;
            case BuildingType.Dock: DockSystem.Instance.Open(); break;
            case BuildingType.Order: OrderSystem.Instance.Open(); break;
            case BuildingType.Arcade: ArcadeSystem.Instance.Open(); break;
            // The guarded case must stand before the plain one, which catches the locked state.
            case BuildingType.RabbitPortal when GameData.functionUnlock.unlockDailyMap: MapSystem.Instance.OpenMap(); break;
            case BuildingType.RabbitPortal: Toast.Show("tip/complete_the_quest_to_continue"); break;
            case BuildingType.Camp: CardSystem.Instance.Open(); break;
            case BuildingType.Well: WellSystem.Instance.Open(); break;
            case BuildingType.kitchen: KitchenSystem.Instance.Open(); break;
            case BuildingType.Market: MarketSystem.Instance.Open(); break;
            case BuildingType.Wardrobe: WardrobeSystem.Instance.Open(); break;
        }
    }

    void ShowWin()
    {
        ActingSystem.Instance.EndActing();
        OnWork();
        EventManagerCustom.TriggerEvent(EventName.OpenWinUI, new WinArgs
        {
            isEventLevel = GameData.currentMap.StartsWith('e'),
            functionCloseUI = () => EventManagerCustom.TriggerEvent(EventName.CloseWinUI),
        });
    }
}
