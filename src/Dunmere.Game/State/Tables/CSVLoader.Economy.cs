/*
 * Turns rows about items, account levels, bank offers, purchases and chests into objects in the
 * static collections of GameData. None of these methods uses the shared registers, so each row is
 * read on its own and an empty cell is never filled from the row above. Where a cell lists pairs,
 * names and numbers go into parallel arrays, matched by index.
 */
using static Dunmere.State.GameData;

namespace Dunmere.State;

/// <summary>The columns of the tables of items, levels, offers and chests.</summary>
public sealed partial class CSVLoader
{
    static Item AddItem(TableRow row)
    {
        // Turns "c4" into "4" so that it can be read as a number, while "with" keeps the place for
        // the fault message. An empty cell is never parsed and means chapter 0.
        var chapter = row[10] with { Text = row[10].Text.Replace("c", "") };
        var item = new Item
        {
            id = row[0].Int,
            type = row[1].As<ItemType>(),
            name = row[2].Text,
            displayName = row[3].Text,
            rarity = row[4].Int,
            coinValue = row[5].Int,
            gemValue = row[6].Int,
            xpValue = row[7].Int,
            fillValue = row[8].Int,
            unlockChapterID = row[10].IsEmpty ? 0 : chapter.Int,
            isGemPurchase = row[11].Bool,
            craftCost = row[12].LenientInt,
            craftTime = row[13].LenientInt,
            craftMat = row[14].Optional?.PairNames,
            craftMatNum = row[14].Optional?.PairCounts,
            hintType = row[15].As<HintType>(),
            hintIcon = row[16].Text,
            hintTargetArgs = row[17].Text,
            assets = row[18].Text,
            currencyType = row[19].Optional?.As<CurrencyType>() ?? default,
            sourceGroupType = row[20].Optional?.As<SourceType>() ?? default,
        };
        // A name must be unique within its type only. A repeat throws here, before the item could
        // also reach the collection list below.
        row[2].AddTo(allItem.GetOrAdd(item.type), item);
        if (item.type == ItemType.Collection) allItemCollection.GetOrAdd(item.sourceGroupType).Add(item);
        return item;
    }

    static AccountLevel AddAccountLevel(TableRow row)
    {
        var level = new AccountLevel
        {
            level = row[0].Int,
            xp = row[1].Int,
            unlockBuilding = row[2].Text,
            upgrade1 = row[3].Text,
            upgrade2 = row[4].Text,
        };
        // The key is the level's number, by which UserProfile looks up the experience needed; a
        // second row for the same level is a fault.
        row[0].AddTo(allAccountLevel, level.level, level);
        return level;
    }

    /// <summary>
    /// The reward cell is required: an empty one has no pair to read and throws. Offers of one type
    /// keep their file order.
    /// </summary>
    static Bank AddBank(TableRow row)
    {
        var offer = new Bank
        {
            bankType = row[0].As<BankType>(),
            name = row[1].Text,
            displayName = row[2].Text,
            rewardArgs = row[3].Text,
            itemNameArray = row[3].PairNames,
            itemValueArray = row[3].PairCounts,
            costType = row[4].As<CurrencyType>(),
            cost = row[5].Int,
            limit = row[6].Int,
            icon = row[7].Text,
            productID = row[8].Text,
            bonusRate = row[9].Text,
        };
        return Append(allBank.GetOrAdd(offer.bankType), offer);
    }

    static IAP AddIAP(TableRow row) =>
        Keyed(allIAP, row[0], new IAP { productID = row[0].Text, type = row[1].As<IAPType>(), priceTag = row[2].Text });

    static Chest AddChest(TableRow row)
    {
        var type = row[2].As<ChestType>();
        // The number in a reward pair has two meanings. For a QuickTap chest "a^0.5" gives odds of
        // 0.5 and a count of 0; for any other type "a^3" gives a count of 3 and odds of 0, and a
        // fraction is a fault. Both arrays are filled either way, so they stay as long as the name
        // array.
        var hasOdds = type == ChestType.QuickTap;
        var rewards = row[4].Optional;
        return Keyed(allChest, row[0], new Chest
        {
            chestName = row[0].Text,
            displayName = row[1].Text,
            chestType = type,
            iconImage = row[3].Text,
            rewardArgs = rewards?.Names ?? [],
            rewardNameArray = rewards?.PairNames ?? [],
            rewardNumArray = rewards?.EachEntry(entry => hasOdds ? 0 : entry.Pair.Number.Int) ?? [],
            oddArray = rewards?.EachEntry(entry => hasOdds ? entry.Pair.Number.Float : 0) ?? [],
            rewardVarArray = row[5].Optional?.EachEntry(entry => entry.Int),
            tier = row[6].Int,
        });
    }
}
