using System.Globalization;

namespace Dunmere.Minigames;

/// <summary>
/// A timing game: the rod sets the odds of a fish's stars and rarity, and the stars set how narrow the catch zone is.
/// A catch is shown, but neither stored nor rewarded. Whoever shows the game adds this system and fills
/// <see cref="fishList"/>.
/// </summary>
public sealed class FishSystem : Singleton<FishSystem>
{
    public enum RodType { Normal, Excellet, Perfect }

    const string Page = "fish";
    const string CatchName = "testFishName", CatchDescription = "testFishDes";

    /// <summary>Where the star and rarity draws of each rod fall.</summary>
    static readonly Dictionary<RodType, (float starFrom, float rarityFrom)> rodOdds = new()
    {
        [RodType.Normal] = (0, 0),
        [RodType.Excellet] = (0.4f, 0.05f),
        [RodType.Perfect] = (0.7f, 0.2f),
    };

    /// <summary>Stars and the zone's share of the bar, by the least star draw that earns them.</summary>
    static readonly (float above, string star, float zone)[] starBands =
        [(0.99f, "5", 0.01f), (0.9f, "4", 0.09f), (0.7f, "3", 0.2f), (0.4f, "2", 0.3f)];

    public UserFish? fish;
    public float starFishRate;

    /// <summary>The length of the longest fish, in whole units.</summary>
    public float fishLength = 60;

    public List<Fish> fishList = [];

    public void Init() { }

    public void Open()
    {
        if (!UI.Instance.OpenPage(Page)) InitUI();
        Refresh();
        EventManager.TriggerEvent(EventName.OpenFishUI, new EventArgs { functionCloseUI = Close });
    }

    public void InitUI() => EventManager.TriggerEvent(EventName.IniyFishUI, new EventArgs());

    public void Refresh() => EventManager.TriggerEvent(EventName.RefreshFishUI, new EventArgs { functionCloseUI = Close });

    public void Close() => EventManager.TriggerEvent(EventName.CloseFishUI, new EventArgs());

    public void OnChoseFishRod(RodType rod) => fish = CaculateFish(rod);

    /// <summary>Draws a fish for a rod; null when no fish of the drawn rarity swims here.</summary>
    public UserFish? CaculateFish(RodType rod)
    {
        var (starFrom, rarityFrom) = rodOdds.GetValueOrDefault(rod, (float.NaN, float.NaN));
        var stars = float.IsNaN(starFrom) ? 0 : Dice.Range(starFrom, 1);
        var rarity = float.IsNaN(rarityFrom) ? 0 : Dice.Range(rarityFrom, rarityFrom + 1);
        return Catch(stars, rarity);
    }

    /// <summary>The fish that two draws give, and the zone it leaves on the bar.</summary>
    public UserFish? Catch(float stars, float rarity)
    {
        var (_, star, zone) = starBands.FirstOrDefault(band => stars > band.above, (0, "1", 0.4f));
        starFishRate = zone;
        var rarityName = RarityOf(rarity);
        var kinds = fishList.Where(kind => kind.fishRarity == rarityName).ToList();
        if (kinds.Count == 0) return null;

        var kind = Dice.Pick(kinds);
        return new UserFish
        {
            fishImgName = kind.fishImgName,
            fishRarity = rarityName,
            fishStar = star,
            fishLength = (stars * fishLength).ToString("F0", CultureInfo.InvariantCulture),
            displayNameKey = kind.displayNameKey,
            discriptionKey = kind.discriptionKey,
        };
    }

    /// <summary>A draw of exactly 0.7 counts as common.</summary>
    public static string RarityOf(float rarity) => rarity > 0.98f ? "Epic" : rarity > 0.7f ? "Rare" : "Common";

    public void OnFishButtonClick(bool status)
    {
        if (status && fish is { } caught)
        {
            EventManager.TriggerEvent(EventName.GetFishUI, new EventArgs
            {
                stringArray = [caught.fishImgName, caught.fishRarity, caught.fishStar, caught.fishLength, CatchName, CatchDescription],
            });
            return;
        }

        Close();
        Log.Information("The fish got away");
    }
}
