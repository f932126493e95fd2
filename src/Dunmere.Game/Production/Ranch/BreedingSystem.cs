namespace Dunmere.Production;

/// <summary>Sells a ranch's animals, up to three of its kind.</summary>
public sealed class BreedingSystem : Singleton<BreedingSystem>
{
    /// <summary>The price of the next animal, by how many are owned.</summary>
    public static readonly int[] costArray = [1000, 2000, 6000];

    static readonly string[] KindsWithAvatar = ["goose", "alpaca"];

    BuildingRanchObject buildingRanchObject = null!;

    string Kind => buildingRanchObject.building.npcName;

    int Owned => GameData.userAnimalData.GetAnimalNum(Kind);

    /// <summary>Gives their avatars to players who bought animals before these came with one.</summary>
    public void Init() => GameData.userAvatarData.AddRange(
        [.. KindsWithAvatar.Where(GameData.userAnimalData.animalDict.ContainsKey).Except(GameData.userAvatarData)]);

    public void Open(BuildingRanchObject targetRanchObject)
    {
        buildingRanchObject = targetRanchObject;
        UI.Instance.OpenPage("breeding");
        EventManagerCustom.TriggerEvent(EventName.OpenAnimalUI, new BreedingArgs { functionCloseUI = CloseUI });
        EventManagerCustom.TriggerEvent(EventName.IniyAnimalUI, new BreedingArgs
        {
            name = Kind,
            displayName = Texts.Get(targetRanchObject.unit.displayName),
            buildingName = targetRanchObject.building.name,
        });
        RefreshUI();
    }

    public void CloseUI() => EventManagerCustom.TriggerEvent(EventName.CloseAnimalUI);

    string NameOf(int index) => $"{Kind}_{index}";

    void RefreshUI() => EventManagerCustom.TriggerEvent(EventName.RefreshAnimalUI, new BreedingArgs
    {
        animalNum = Owned,
        costArray = costArray,
        feedSecRemain = [.. costArray.Select((_, index) => UnitManager.Instance.GetAnimalTime(NameOf(index)))],
        addAnimal = AddAnimal,
        seekAnimal = SeekAnimal,
    });

    void AddAnimal()
    {
        if (Owned >= costArray.Length || !UserProfileManager.Instance.SpendCoin(costArray[Owned])) return;

        UnitManager.Instance.AddAnimal(NameOf(Owned), buildingRanchObject.x, buildingRanchObject.y);
        UserAccountSystem.Instance.ShowAvatarPin(Kind);
        GameData.userAnimalData.AddAnimal(Kind);
        GameSaver.Instance.SaveLocal();
        RefreshUI();
    }

    void SeekAnimal(int index)
    {
        CloseUI();
        UnitManager.Instance.SeekAnimal(NameOf(index));
    }
}

/// <summary>What the breeding window shows of a ranch and its animals.</summary>
public sealed class BreedingArgs : UIBaseArgs
{
    /// <summary>The kind of animal.</summary>
    public string name = "";

    public string displayName = "", buildingName = "";
    public int animalNum;

    /// <summary>Seconds until each animal is hungry.</summary>
    public int[] feedSecRemain = [];

    public int[] costArray = [];
    public Action<int>? seekAnimal;
    public Action? addAnimal;
}
