namespace Dunmere.Decoration;

/// <summary>Puts the picture of something that is not on the map yet into the player's hand.</summary>
public static class Previews
{
    /// <param name="seeksRoom">Starts on free ground nearby and looks there, instead of in the middle of the screen.</param>
    public static void Carry(string unitName, UnitType type, MoverArgs args, bool seeksRoom)
    {
        var (x, y) = Isometric.WorldToCell(Stage.Camera.CanvasToWorld(Screen.Centre));
        if (seeksRoom)
        {
            (x, y) = PlacingRoom.Find(x, y, GameData.allUnit[unitName].size);
            CameraControl.Instance.Focus(MapSpace.Cell(x, y));
        }

        if (type == UnitType.Building) Controller.unitSystem.CreatePickupUnit(x, y, unitName, PuppetViewObject.FinishedSkin);
        else Controller.unitSystem.CreatePreviewUnit(x, y, unitName, type);

        var preview = UnitView.Instance.PreviewObject!;
        preview.Get<MoverObject>()!.OnTake(args, isSetOccupied: false);
        InputManager.Instance.SetMover(preview);
    }

    public static void Remove() => UnitView.Instance.PreviewObject?.Get<MoverObject>()?.Kill();

    /// <summary>Sets a finished building down for good; false when another unit is anchored there.</summary>
    public static bool Build(int x, int y, string buildingName)
    {
        var building = Controller.unitSystem.CreateBuildingUnit(
            x, y, buildingName, BuildingPhase.Normal, level: 1, isPreset: false, isPortable: false);
        if (building == null) return false;

        building.SetDirct();
        UnitManager.Instance.OnStart(x, y);
        return true;
    }

    public static void AnnouncePlaced(string unitName) =>
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = ActionType.Place, stringValue = unitName });
}
