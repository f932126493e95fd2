namespace Dunmere.Decoration;

public sealed partial class LayoutSystem
{
    /// <summary>The kind last shown or last won.</summary>
    UnitType selectedUnitType = UnitType.Decor;

    /// <summary>What is being taken out, and the site that it is. It stays in the collection until it stands on the map.</summary>
    (string name, UnitType type, StoredSite? site) takenOut;

    /// <summary>The kinds that can be stored, with the text keys of their tabs.</summary>
    public static IReadOnlyList<(UnitType type, string titleKey)> Kinds { get; } =
    [
        (UnitType.Decor, "ui/layout/decor"), (UnitType.Relic, "ui/layout/relic"), (UnitType.Building, "ui/layout/building"),
    ];

    static UserDecorCollection Collection => GameData.userDecorCollection;

    public void OnCollectionPage() => OnTab(selectedUnitType);

    public void OnTab(UnitType unitType)
    {
        selectedUnitType = unitType;
        var stock = StockOf(unitType).Where(entry => GameData.allUnit.ContainsKey(entry.Key)).ToList();
        EventManager.TriggerEvent(EventName.OnCollectionLayoutUI, new EventArgs
        {
            boolValue = true,
            stringValue = unitType.ToString(),
            stringValue2 = Texts.Get(Kinds.First(kind => kind.type == unitType).titleKey),
            stringArray = [.. stock.Select(entry => entry.Key)],
            intArray = [.. stock.Select(entry => entry.Value)],
        });
    }

    public void OnSelectTarget(string targetName, UnitType unitType) =>
        TakeOut(targetName, unitType, seeksRoom: unitType == UnitType.Building);

    /// <summary>Turns the carried preview into a unit, on a footprint that the mover has found free.</summary>
    public void OnRestore(int x, int y, Facing facing)
    {
        var (name, type, site) = takenOut;
        Previews.Remove();
        if (!Create(x, y, name, type, facing, site)) return;

        var stock = StockOf(type);
        if (site != null && Collection.siteDict[name] is var sites && sites.Remove(site) && sites.Count == 0)
            Collection.siteDict.Remove(name);
        if (--stock[name] <= 0)
        {
            stock.Remove(name);
            if (type == UnitType.Building) Collection.siteDict.Remove(name);
        }
        Previews.AnnouncePlaced(name);
    }

    public void CancelRestore() => OnCollectionPage();

    /// <summary>Stores a decoration that the mover has taken off the map.</summary>
    public void OnCollect(string decorName)
    {
        StockOf(UnitType.Decor).Increase(decorName);
        ResetMover();
        InputManager.Instance.ResetMover();
        if (isFreeformEdit) OnShowHideCollectionButton(true);
        else Game.Instance.OnChangeState(GameStates.Normal);
    }

    /// <summary>Stores a building that came by mail. The name is the server's word, so only a known building is taken.</summary>
    public void GetBuilding(string buildingName)
    {
        if (GameData.allBuilding.ContainsKey(buildingName)) Collection.BuildingDict.Increase(buildingName);
        else Log.Warning("A gift of the unknown building {Name} was refused", buildingName);
    }

    /// <summary>Puts a piece into storage that never reached the map, as one that found its place taken at a load.</summary>
    /// <param name="site">What an unfinished building had reached, which it gets back when it is taken out.</param>
    public static void Store(string name, UnitType type, StoredSite? site = null)
    {
        StockOf(type).Increase(name);
        if (site != null) Collection.siteDict.GetOrAdd(name).Add(site);
    }

    /// <summary>
    /// The site that taking out a stored building of this name gives: finished ones come out first, and the sites after
    /// them, the last stored first.
    /// </summary>
    static StoredSite? NextSite(string name) =>
        Collection.siteDict.GetValueOrDefault(name) is [.., var last] sites && Collection.BuildingDict[name] <= sites.Count
            ? last
            : null;

    void TakeOut(string name, UnitType type, bool seeksRoom)
    {
        if (mover != null || !StockOf(type).ContainsKey(name)) return;

        var site = type == UnitType.Building ? NextSite(name) : null;
        takenOut = (name, type, site);
        var args = new MoverArgs
        {
            editType = EditType.Restore, isPreview = true, isFreeformEdit = true, isPlayTakeAnimation = false,
        };
        Previews.Carry(name, type, args, seeksRoom, site);
        InputManager.Instance.isTouchMover = true;
    }

    static bool Create(int x, int y, string name, UnitType type, Facing facing, StoredSite? site)
    {
        if (type == UnitType.Building) return Previews.Build(x, y, name, site);

        if (type == UnitType.Decor)
        {
            Controller.unitSystem.CreateDecorUnit(x, y, name, facing);
            return true;
        }

        Controller.unitSystem.CreateRelicUnit(x, y, name, isPlace: true, GameData.allRelic[name].harvest, secRemain: 0);
        UnitManager.Instance.OnStart(x, y);
        return true;
    }

    static Dictionary<string, int> StockOf(UnitType type) => type switch
    {
        UnitType.Building => Collection.BuildingDict,
        UnitType.Relic => Collection.relicDict,
        _ => Collection.collectionDict.GetOrAdd(nameof(DecorType.Decor)),
    };
}
