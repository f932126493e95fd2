/*
 * Keeps star counts in three places: one number for the daily map, one for the star map, and lists
 * per chapter for the rest, which EntryOf looks up by map name. OnCollect adds to the count of the
 * current map and then to the player's totals. Open announces the window and Refresh sends it the
 * figures, while the window's buttons come back through OnClaim, OnFind and OnAdStarLens.
 * InitUserStarOfEntireChapter has to make room for a chapter's maps first, since a star on a map
 * with no entry is left out of that map's count.
 */
namespace Dunmere.Maps;

/// <summary>Counts the stars found on the maps, pays the bonus for all of a map's, and drives the star window.</summary>
public sealed class StarSystem : Singleton<StarSystem>
{
    public const string Star = "star";
    public const string StarLens = "star_lens";
    public const string BonusBox = "gachabox_rare";
    public const int StarsPerMap = UserStar.MaxPerMap;
    public const int StarsOnStarMap = 10;

    /// <summary>
    /// Set by CountOnMap and Refresh, and read later by the callbacks of OnCollect and
    /// OnAdStarLens, which use its value at the moment they run.
    /// </summary>
    public MapType mapType;

    /// <summary>Stars found since the chapter map last showed a page.</summary>
    public int newGetStarNum;

    public int CurrentUserStarNum =>
        CheckIsDailyMap() ? GameData.dailyMap.star
        : CheckIsStarMap() ? GameData.starMap.claimedStar
        : StarsOn(GameData.currentMap);

    /// <summary>
    /// The pattern does not match null, so a map with no entry in mapReward reads as not claimed.
    /// </summary>
    public bool IsBounsClaimed => CheckIsDailyMap()
        ? GameData.dailyMap.isClaim
        : EntryOf(GameData.userStar.mapReward, GameData.currentMap) is var (claims, index) && claims[index];

    public static int StarsOn(string mapName) =>
        EntryOf(GameData.userStar.mapStar, mapName) is var (stars, index) ? Math.Min(stars[index], StarsPerMap) : 0;

    public bool CheckIsDailyMap() => GameData.currentMap == MapNames.Daily;

    public bool CheckIsStarMap() => GameData.currentMapData.isStarMap;

    /// <summary>Makes room for the stars and bonuses of a chapter's maps, keeping what has been found.</summary>
    public void InitUserStarOfEntireChapter(string chapter, int num)
    {
        Pad(GameData.userStar.mapStar, chapter, num);
        Pad(GameData.userStar.mapReward, chapter, num);
    }

    /// <summary>The player has picked up a star at this world position.</summary>
    public void OnCollect(Vector2 position)
    {
        // Goes first because it sets mapType and the count that the star button shows. The totals
        // below rise even when a chapter map is already at its limit.
        CountOnMap();
        newGetStarNum++;
        GameData.starMap.weeklyStar++;
        GameData.userProfile.star++;
        GameData.userProfile.starToken++;
        UIVFXManager.Instance.PlayCollectItemFX(
            Star, position, 1, FlyerAnimationType.Drop, true, false, () => RefershStarButton(mapType));
        CheckPin();
    }

    public void RefershStarButton(MapType type) => EventManager.TriggerEvent(EventName.UpdateMainUI,
        new EventArgs { name = type == MapType.Star ? "starlevel" : Star, intValue = CurrentUserStarNum });

    public void CheckPin() => PinManager.Instance.CheckMapStarPin();

    public void Open(MapType type)
    {
        // The open event carries only the close callback; the figures follow in Refresh, which
        // therefore has to come after it.
        UI.Instance.OpenPage("star");
        EventManagerCustom.TriggerEvent(EventName.OpenStarUI, new StarArgs { functionCloseUI = Close });
        Refresh(type);
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseStarUI, new StarArgs());

    public void Refresh(MapType type)
    {
        mapType = type;
        // With 12 stars on the star map the window gets starNum 10 and isFill true, as the number
        // is capped at the goal.
        var goal = type == MapType.Star ? StarsOnStarMap : StarsPerMap;
        EventManagerCustom.TriggerEvent(EventName.RefreshStarUI, new StarArgs
        {
            starNum = Math.Min(CurrentUserStarNum, goal),
            isFill = CurrentUserStarNum >= goal,
            isClaim = IsBounsClaimed,
            starLensNum = Inventory.Instance.GetItemNum(StarLens),
            mapType = type,
        });
        CheckPin();
    }

    public void OnClaim()
    {
        // The bonus is marked as claimed before it is paid, so a second call ends at this first
        // test. Where there is no entry to mark, MarkClaimed gives false and nothing is paid.
        if (IsBounsClaimed) Toast.Show("tip/claimed");
        else if (CurrentUserStarNum < StarsPerMap) Toast.Show("tip/collect_3_stars_to_claim");
        else if (MarkClaimed()) PayBonus();
    }

    /// <summary>Spends a star lens to point at a star.</summary>
    public void OnFind()
    {
        if (Inventory.Instance.GetItemNum(StarLens) < 1) return;

        HintSystem.Instance.OnFindFuzzy(Star, true, HintType.Genric);
        // The lens is spent before the save, so that the save has the lower number.
        Inventory.Instance.UseItem(StarLens, 1, true);
        GameSaver.Instance.SaveLocal(false);
        Close();
    }

    public void OnAdStarLens() => ADsController.OnRequestStarLensAD(() => Refresh(mapType));

    void CountOnMap()
    {
        mapType = CheckIsDailyMap() ? MapType.Daily : CheckIsStarMap() ? MapType.Star : MapType.Chapter;
        if (mapType == MapType.Daily) GameData.dailyMap.star++;
        else if (mapType == MapType.Star) GameData.starMap.claimedStar++;
        else if (EntryOf(GameData.userStar.mapStar, GameData.currentMap) is var (stars, index) && stars[index] < StarsPerMap)
        {
            stars[index]++;
        }
    }

    /// <summary>False on a map that has no bonus.</summary>
    bool MarkClaimed()
    {
        if (CheckIsDailyMap()) GameData.dailyMap.isClaim = true;
        else if (EntryOf(GameData.userStar.mapReward, GameData.currentMap) is var (claims, index)) claims[index] = true;
        // Reads the state back instead of returning true, which is how a map with no entry comes
        // out as false.
        return IsBounsClaimed;
    }

    void PayBonus()
    {
        MapRewards.Grant(new Reward(BonusBox, 1));
        Refresh(MapType.Chapter);
        EventManager.TriggerEvent(
            EventName.OnAction, new EventArgs { action = ActionType.ClaimStar, stringValue = GameData.currentMap });
    }

    /// <summary>A map's place in its chapter's list; null for a map of no chapter.</summary>
    static (List<T> list, int index)? EntryOf<T>(Dictionary<string, List<T>> chapters, string mapName)
    {
        // Map numbers start at 1, so map 3 has index 2. An unknown chapter gives an empty list,
        // which fails the range test below and returns null. The list returned is the stored one,
        // so what callers write to it changes GameData.
        var index = Map.NumberOf(mapName) - 1;
        var list = chapters.GetValueOrDefault(MapNames.Group(mapName)) ?? [];
        return index >= 0 && index < list.Count ? (list, index) : null;
    }

    static void Pad<T>(Dictionary<string, List<T>> chapters, string chapter, int count) where T : struct
    {
        // A new list is stored at once, so the padding lands in the dictionary. Asking for 5 with
        // 3 present adds two zeros or falses; a longer list is left as it is.
        if (!chapters.TryGetValue(chapter, out var list)) chapters[chapter] = list = [];
        while (list.Count < count) list.Add(default);
    }
}
