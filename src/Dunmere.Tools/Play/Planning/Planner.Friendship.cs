using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// Bringing the villagers what they wish for, and claiming the rewards of the friendships.
public sealed partial class Planner
{
    static UserFriendshipData Friends => GameData.userFriendship;

    readonly HashSet<string> friendsOutOfSight = [];

    Errand? Befriend()
    {
        if (!GameData.functionUnlock.unlockFriendship || GameData.currentMap != Map.Home) return null;
        return ClaimFriendshipReward() ?? GiveGift();
    }

    UseControls? ClaimFriendshipReward()
    {
        var friend = Friends.rewardDict.Keys.FirstOrDefault(name => !friendsOutOfSight.Contains(name) && ClaimableSlot(name) != null);
        if (friend == null || ClaimableSlot(friend) is not { } slot) return null;

        var tile = GameData.allCharacter.Keys.Except(UserCharacter.GetNotDisplayCharacter()).ToList().IndexOf(friend);
        // The list makes only the cells in view; a villager further down is left for another day.
        if (ShownIn("friendship", "cell 0") != null && ShownIn("friendship", $"cell {tile}") == null)
        {
            friendsOutOfSight.Add(friend);
            return null;
        }
        var introduce = ShownIn("friendship", "tranCharacter", "txt_name") is Label { Text: var shown } && shown == Texts.Get("character/" + friend);
        return new UseControls("claim a friendship reward",
            introduce && ShownIn("friendship", $"slot_{slot}", "img_on") != null ? ShownIn("friendship", "btn_claim") : null,
            introduce ? ShownIn("friendship", $"slot_{slot}") : null,
            ShownIn("friendship", $"cell {tile}"),
            UIBottom.Instance.btnFriendship,
            FindShown("unfold_left"));
    }

    static int? ClaimableSlot(string name)
    {
        var blocked = FriendshipSystem.Instance.GetCanRecive(name);
        return Enumerable.Range(0, blocked.Count).Where(FriendshipSystem.IsOpen).Cast<int?>().FirstOrDefault(i => !blocked[i!.Value]);
    }

    /// <summary>
    /// The first gift of a friendship is worth making, as work on the side that keeps off the story's makers; later ones
    /// are given from what happens to be held.
    /// </summary>
    Errand? GiveGift()
    {
        // While the gift is shown no villager counts as waiting for it.
        if (ShownIn("friendship", "btn_give") is { } give) return new UseControls("give the gift", give);

        foreach (var villager in Units.OfType<CharacterObject>())
        {
            var name = villager.name;
            // A villager who has wandered where the way is still blocked waits until it is open.
            if (hidden.Contains(villager) || !villager.CheckAccessibilityNoTips()
                || !FriendshipSystem.Instance.CheckCharacterOpen(name) || Friends.GetGiftName(name) is not { } wish)
                continue;

            var gift = new Amount(wish, Friends.GetGiftNum(name));
            if (Held(wish) >= gift.Count && (Friends.GetLevel(name) == 0 || IsForTheSide(wish)))
                return new UseUnit($"give {gift} to", villager, () => ShownIn("friendship", "btn_give"));
            if (Friends.GetLevel(name) == 0 && CanMakeHere(wish) && MayMakeOnTheSide(wish)
                && OnTheSide(() => Produce(gift with { Count = gift.Count - Held(wish) })) is { } making)
                return making;
        }
        return null;
    }

    /// <summary>A maker stands ready and its materials are held, so the gift needs no journey.</summary>
    static bool CanMakeHere(string item)
    {
        var recipe = GameData.GetItem(item);
        return Units.OfType<BuildingObject>().Any(building => building.phase == BuildingPhase.Normal && Makes(building, item))
            && Inventory.Instance.HasAll(recipe.Recipe) && GameData.GetCoin() >= recipe.craftCost;
    }
}
