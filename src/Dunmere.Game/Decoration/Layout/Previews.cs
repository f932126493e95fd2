namespace Dunmere.Decoration;

/// <summary>Puts the picture of something that is not on the map yet into the player's hand.</summary>
public static class Previews
{
    /// <param name="seeksRoom">Starts on free ground nearby and looks there, instead of in the middle of the screen.</param>
    /// <param name="site">A stored site, which shows the stage that it had reached.</param>
    public static void Carry(string unitName, UnitType type, MoverArgs args, bool seeksRoom, StoredSite? site = null)
    {
        var (x, y) = Isometric.WorldToCell(Stage.Camera.CanvasToWorld(Screen.Centre));
        if (seeksRoom)
        {
            (x, y) = PlacingRoom.Find(x, y, GameData.allUnit[unitName].size);
            CameraControl.Instance.Focus(MapSpace.Cell(x, y));
        }

        if (type == UnitType.Building) Controller.unitSystem.CreatePickupUnit(x, y, unitName, SkinOf(unitName, site));
        else Controller.unitSystem.CreatePreviewUnit(x, y, unitName, type);

        var preview = UnitView.Instance.PreviewObject!;
        preview.Get<MoverObject>()!.OnTake(args, isSetOccupied: false);
        InputManager.Instance.SetMover(preview);
    }

    /// <summary>The look of the building as it will stand: a site shows its stage, as its own view would.</summary>
    static string SkinOf(string buildingName, StoredSite? site) => site switch
    {
        { phase: BuildingPhase.Base } when GameData.allBuilding[buildingName][0].buildingType == BuildingType.Plant => "base",
        { phase: BuildingPhase.Base } => $"base/base_{site.level}",
        _ => PuppetViewObject.FinishedSkin,
    };

    public static void Remove() => UnitView.Instance.PreviewObject?.Get<MoverObject>()?.Kill();

    /// <summary>
    /// Sets a finished building down for good, or a stored site as far as it had come; false when another unit is anchored
    /// there.
    /// </summary>
    public static bool Build(int x, int y, string buildingName, StoredSite? site = null)
    {
        var (phase, level) = site == null ? (BuildingPhase.Normal, 1) : (site.phase, site.level);
        var building = Controller.unitSystem.CreateBuildingUnit(
            x, y, buildingName, phase, level, isPreset: false, isPortable: site?.isPickup ?? false);
        if (building == null) return false;

        if (site?.phase == BuildingPhase.Base)
        {
            var paid = site.fill ?? [];
            building.fill = [.. Enumerable.Range(0, building.fill.Length).Select(slot => paid.ElementAtOrDefault(slot))];
        }
        building.SetDirct();
        UnitManager.Instance.OnStart(x, y);
        return true;
    }

    public static void AnnouncePlaced(string unitName) =>
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = ActionType.Place, stringValue = unitName });
}
