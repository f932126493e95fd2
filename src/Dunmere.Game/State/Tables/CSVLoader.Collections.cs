/*
 * Turns rows about beauty levels, camps, rooms, achievements, cards and skins into objects in the
 * static collections of GameData. Read passes in one row at a time, in file order, and notes the
 * origin of the object returned. Rooms, cards and skins fill empty cells from the shared
 * registers, so their rows cannot be reordered freely.
 */
using static Dunmere.State.GameData;

namespace Dunmere.State;

/// <summary>The columns of the tables of things to collect and achieve.</summary>
public sealed partial class CSVLoader
{
    /// <summary>
    /// A filled reward cell must hold a single pair: "a^1&amp;b^2" would give the number "1&amp;b",
    /// which is a fault. An empty one gives a null name and 0.
    /// </summary>
    static Beauty AddBeauty(TableRow row) => Append(listBeauty, new Beauty
    {
        level = row[0].Int,
        beautyPoint = row[1].Int,
        isMilestone = row[2].Bool,
        rewardType = row[3].As<BeautyRewardType>(),
        reward = row[4].Optional?.Pair.Name,
        rewardNum = row[4].Optional?.Pair.Number.Int ?? 0,
        unlockTheme = row[5].Text,
    });

    static Camp AddCamp(TableRow row) =>
        Append(allCamp, new Camp { setName = row[0].Text, displayName = row[1].Text, reward = row[2].Int });

    Room AddRoom(TableRow row)
    {
        var step = new Room
        {
            roomName = first.Through(row[1]).Text,
            decorName = second.Through(row[2]).Text,
            unlockLevel = row[3].Int,
            upgradeCost = row[4].Int,
        };
        // Rows with the same room and decor pile up in one list, in file order.
        return Append(allRoom.GetOrAdd(step.roomName).GetOrAdd(step.decorName), step);
    }

    static Achievement AddAchievement(TableRow row) => Append(achievementList, new Achievement
    {
        decription = row[0].Text,
        color = row[1].As<ColorAchievement>(),
        action = row[2].As<ActionType>(),
        target = row[3].Text,
        firstTargetNum = row[4].Int,
        secondTargetNum = row[5].Int,
        thirdTargetNum = row[6].Int,
        fourthTargetNum = row[7].Int,
        fifthTargetNum = row[8].Int,
    });

    Card AddCard(TableRow row)
    {
        if (!row[1].IsEmpty) row[1].AddTo(allCard, []);
        // A row without a set name joins the set added last. This relies on Dictionary yielding
        // its values in insertion order while nothing is removed.
        var set = allCard.Values.LastOrDefault() ?? throw new TableException(row[1].Place, "the first card must name its set");
        return Append(set, new Card
        {
            setName = row[1].Text,
            unlockChapter = first.Through(row[2]).Int,
            cardRarity = row[3].As<CardRarity>(),
        });
    }

    Skinbase AddSkin(TableRow row)
    {
        var wearer = first.Through(row[1]);
        // The rows of a wearer must stand together: a, a, b loads, but a, b, a fails at the second
        // a as already defined.
        return Grouped(skinData, wearer, new Skinbase
        {
            name = wearer.Text,
            skinName = row[2].Text,
            disSkinName = row[3].Text,
            skinRarity = row[4].As<SkinRarity>(),
            unlockChapter = row[5].Int,
            unlockSeason = row[6].Int,
            costType = row[7].As<CurrencyType>(),
            cost = row[8].Int,
        });
    }
}
