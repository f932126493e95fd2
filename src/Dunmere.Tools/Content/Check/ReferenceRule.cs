/*
 * Walks the content tables row by row and hands names that point into another table to the
 * CheckedContent, along with the row that a fault is reported on. Plain item names go through
 * RequireItems, names of other kinds through Require with the lookup that must accept them.
 * Sources, collectables and reward lists have helpers of their own, as they mix kinds of name or
 * carry numbers too. RenewalRule also calls Product, so both rules read a building's product cell
 * alike.
 */
using static Dunmere.State.GameData;

namespace Dunmere.Tools;

/// <summary>Whatever a row names in another table exists there.</summary>
sealed class ReferenceRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        foreach (var item in content.Rows<Item>()) content.RequireItems(item, item.craftMat);
        foreach (var building in content.Rows<Building>())
        {
            // A null material list counts as empty, so the product is still checked.
            content.RequireItems(building, [.. building.material ?? [], Product(building)]);
        }
        foreach (var relic in content.Rows<Relic>()) content.RequireItems(relic, relic.reward);
        foreach (var curio in content.Rows<Curio>()) content.RequireItems(curio, curio.requestItem, curio.rewardItem);
        foreach (var source in content.Rows<Source>()) CheckSource(content, source);
        foreach (var collectable in content.Rows<Collectable>()) CheckCollectable(content, collectable);
        foreach (var offer in content.Rows<Bank>())
        {
            CheckRewards(content, offer, offer.itemNameArray, offer.itemValueArray);
            content.Require(offer, "product", allIAP.ContainsKey, offer.productID);
        }
        foreach (var product in content.Rows<IAP>())
        {
            if (ProductName.KeyOf(product.productID) == null)
            {
                content.Report(product, $"no offer names it, and there is no text '{ProductName.OwnPrefix}{product.productID}'");
            }
        }
        foreach (var chest in content.Rows<Chest>()) CheckRewards(content, chest, chest.rewardNameArray, chest.rewardNumArray);
        foreach (var package in content.Rows<DLC>())
        {
            content.Require(package, "character", allCharacter.ContainsKey, package.character);
        }
        foreach (var level in content.Rows<AccountLevel>())
        {
            content.Require(level, "building", allBuilding.ContainsKey, level.unlockBuilding);
        }
    }

    /// <summary>The item a building's level makes; a processor's cell goes on with a count and a time.</summary>
    public static string Product(Building building) => building.product.Split(Amount.CountSeparator)[0];

    static void CheckSource(CheckedContent content, Source source)
    {
        content.RequireItems(source, source.drop);
        content.Require(source, "source", allSource.ContainsKey, source.degrade);
        // Unlike the cells around it, split holds a name together with a count, so IsItemAmount
        // takes it apart before the item is looked up.
        content.Require(source, "amount of an item", IsItemAmount, source.split);
        content.Require(source, "effect", allVFX.ContainsKey, source.fx);
    }

    static void CheckCollectable(CheckedContent content, Collectable collectable)
    {
        content.RequireItems(collectable, collectable.drop);
        content.Require(collectable, "chest", allChest.ContainsKey, collectable.chest);
        content.Require(collectable, "effect", allVFX.ContainsKey, collectable.vfx, collectable.vfxLoop);

        // TryGetValue keeps a chest that does not exist out of this test, as the Require above
        // deals with it. One entry that does not parse is enough for a report, and an empty list
        // passes.
        if (collectable.trigger == nameof(CollectableTrigger.Jackpot) && allChest.TryGetValue(collectable.chest, out var chest)
            && !chest.rewardArgs.All(reward => Amount.TryParse(reward, out _)))
        {
            content.Report(chest, "a jackpot chest is granted as it stands, so its numbers must be whole");
        }
    }

    static bool IsItemAmount(string text) => Amount.TryParse(text, out var amount) && FindItem(amount.Name) != null;

    static void CheckRewards(CheckedContent content, object row, string[] names, int[] counts)
    {
        // EnergyMax is a reward name that needs no item row, so it is taken out before the lookup.
        content.RequireItems(row, names.Where(name => name != RewardSystem.EnergyMax));
        // Zero passes, and a row is reported once however many counts are negative: 5, -1, -2
        // gives one report.
        if (counts.Any(count => count < 0)) content.Report(row, "a reward cannot be negative");
    }
}
