/*
 * Turns rows about maps, tiles, quests, characters, effects and DLC into entries in the static
 * collections of GameData. Maps are lists by group, quests are keyed by number within a chain, and
 * the others are keyed by the name in column 1. Only quests use the shared registers.
 */
using static Dunmere.State.GameData;

namespace Dunmere.State;

/// <summary>The columns of the tables of maps, quests, characters and effects.</summary>
public sealed partial class CSVLoader
{
    static Map AddMap(TableRow row)
    {
        // Checked by hand because an empty text is a valid dictionary key, and such maps would
        // otherwise gather under it unnoticed.
        if (row[2].IsEmpty) throw new TableException(row[2].Place, "a map needs a group");

        return Append(allMap.GetOrAdd(row[2].Text), new Map
        {
            type = row[1].As<MapType>(),
            group = row[2].Text,
            mapName = row[3].Text,
            iconName = row[5].Text,
            passType = row[6].As<MapConditionType>(),
            portamMat = row[7].Text,
            allFill = row[8].Int,
            unlockCondition = row[9].Text,
            assetsLabel = row[10].Text,
            iconHint = row[12].Text,
        });
    }

    static object? AddTile(TableRow row)
    {
        row[1].AddTo(allTile, row[0].As<TileType>());
        // A tile type is an enum value, and boxing it makes a new object each time, so an origin
        // kept by reference could never be found again.
        return null;
    }

    /// <summary>
    /// An empty group or type repeats the one above. The registers keep the last quest's values
    /// until the plot table, which uses them next.
    /// </summary>
    Quest AddQuest(TableRow row)
    {
        var quest = new Quest
        {
            group = first.Through(row[0]).Text,
            type = second.Through(row[1]).Text,
            questID = row[2].Int,
            aciontType = row[3].As<ActionType>(),
            target = row[4].Text,
            targetNum = row[5].Int,
            location = row[6].Text,
            reward = row[7].Text,
            trigger = row[8].Text,
            unlockMap = row[9].Text,
            unlockCharacter = row[10].Text,
            targetXY = row[11].Position,
            isClearMap = row[12].LenientBool,
        };
        // Numbers may repeat between chains but not within one.
        row[2].AddTo(allQuest.GetOrAdd(quest.QuestChain), quest.questID, quest);
        return quest;
    }

    static Character AddCharacter(TableRow row) => Keyed(allCharacter, row[1], new Character
    {
        name = row[1].Text,
        displayName = row[2].Text,
        isIdle = row[3].Bool,
        isFriendship = row[4].Bool,
    });

    static VFX AddVFX(TableRow row) => Keyed(allVFX, row[1], new VFX
    {
        id = row[0].Int,
        trigger = row[1].Text,
        life = row[2].Int,
        isLoop = row[3].Bool,
        isUIFX = row[4].Bool,
    });

    /// <summary>
    /// An empty feature cell gives an array with one empty name, not an empty array.
    /// </summary>
    static DLC AddDLC(TableRow row) => Keyed(allDLC, row[1], new DLC
    {
        label = row[1].Text,
        dlcFeatureArray = row[2].Names,
        displayName = row[3].Text,
        picture = row[4].Text,
        mapIcon = row[5].Text,
        chapter = row[6].Int,
        character = row[7].Text,
    });
}
