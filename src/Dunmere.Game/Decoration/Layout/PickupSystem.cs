namespace Dunmere.Decoration;

/// <summary>Keeps the one portable building that the player carries home, and sets it down there.</summary>
public sealed class PickupSystem : Singleton<PickupSystem>
{
    static UserProfile Profile => GameData.userProfile;

    /// <returns>False, with a toast, while another building is still carried.</returns>
    public bool AddPortableItem(string itemName)
    {
        if (!string.IsNullOrEmpty(Profile.portableItem))
        {
            Toast.Show("tip/place_new_building_to_continue");
            return false;
        }

        Profile.portableItem = itemName;
        return true;
    }

    public void Open()
    {
        UI.Instance.OpenPage("pickup");
        EventManager.TriggerEvent(EventName.OpenPickupUI,
            new EventArgs { name = Profile.portableItem, functionCloseUI = CloseUI, function = OnPickupUnit });
    }

    public void CloseUI() => EventManager.TriggerEvent(EventName.ClosePickupUI);

    public void OnPickupUnit()
    {
        if (GameData.currentMap != Map.Home)
        {
            Toast.Show("tip/place_it_on_your_island");
            return;
        }

        CloseUI();
        var args = new MoverArgs { editType = EditType.Place, isPreview = true };
        Previews.Carry(Profile.portableItem, UnitType.Building, args, seeksRoom: true);
    }

    /// <summary>Turns the carried preview into the building, on a footprint that the mover has found free.</summary>
    public void OnPlace(int x, int y)
    {
        var name = Profile.portableItem;
        Previews.Remove();
        var isBuilt = Previews.Build(x, y, name);
        if (isBuilt) Profile.portableItem = "";

        Game.Instance.OnChangeState(GameStates.Normal);
        if (isBuilt) Previews.AnnouncePlaced(name);
    }
}
