namespace Dunmere.State;

/// <summary>Saves carry no version number: these repairs run on every load instead.</summary>
public static partial class GameData
{
    static void RepairSections()
    {
        // A null in the file replaces the empty collection that the record was created with.
        userStar.mapStar ??= [];
        userStar.mapReward ??= [];
        userCharacter.unlockList ??= [];
        userCharacter.mainShowCharacter ??= [];
        userDecorCollection.collectionDict ??= [];
        userDecorCollection.relicDict ??= [];
        userDecorCollection.siteDict ??= [];
        userskinData.buildingSkinData ??= [];

        if (!string.IsNullOrEmpty(dailyMap.mapName) && Map.NumberOf(dailyMap.mapName) < DailyMap.FirstNumber) dailyMap.Reset();
        foreach (var name in NeverVillagers) userCharacter.unlockList.Remove(name);
        userStar.mapStar = userStar.mapStar.ToDictionary(
            chapter => chapter.Key, chapter => chapter.Value.ConvertAll(stars => Math.Min(stars, UserStar.MaxPerMap)));
        DropUnknownItems();
        RaiseNegativeCounts();
    }

    static void DropUnknownItems()
    {
        userItem = userItem.ToDictionary(category => category.Key, category => (category.Value ?? [])
            .Where(owned => allItem.GetValueOrDefault(category.Key)?.ContainsKey(owned.Key) ?? false).ToDictionary());
        userItem.TryAdd(ItemType.Currency, NewWallet(energy: 0));
    }

    /// <summary>Nobody ever owned less than nothing: such a count comes from a damaged or tampered file.</summary>
    static void RaiseNegativeCounts()
    {
        foreach (var (type, owned) in userItem)
        {
            foreach (var (name, count) in owned.Where(item => item.Value < 0).ToList())
            {
                Log.Warning("The save holds {Count} of {Type} {Name}; it is set to 0", count, type, name);
                owned[name] = 0;
            }
        }
    }

    /// <summary>Hands out what the chapters already reached would have given, had it existed at the time.</summary>
    static void AddOldData()
    {
        foreach (var avatar in GiftedAvatars) UnlockUserAvatarData(avatar);
        functionUnlock.InitForOldUser();
        if (userProfile.Chapter < 2) return;

        foreach (var package in allDLC.Values.Where(package => package.IsNeededBy(userProfile.Chapter)))
        {
            userCharacter.UnlockUserCharacterData(package.character);
        }
    }
}
