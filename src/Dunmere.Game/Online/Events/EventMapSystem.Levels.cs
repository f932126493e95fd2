/*
 * Opens the event window, lets the player into a level and records progress through the levels.
 * Open checks the unlock, the event data and the downloaded content in turn, then fills the page
 * through InitUI, the OpenEventMapUI event and Refresh. OnOpenEventMap checks time and unlock
 * state before it changes the map, and CompleteLevel moves the progress on. They share the event's
 * definition in rawEventData and the player's per-level lists in userEventFileData; a level's
 * number is its index in those lists and in LevelsOf.
 */
namespace Dunmere.Online;

/// <summary>The event window and the event's levels.</summary>
public sealed partial class EventMapSystem
{
    public const string Page = "eventmap";
    public const string SecondPage = "eventmap2";

    public void Open()
    {
        if (!GameData.functionUnlock.unlockDailyMap)
        {
            Toast.Show("tip/complete_level_2-2_to_join_the_event");
            return;
        }
        if (rawEventData is not { } definition) return;
        if (!isContentAssetsReady)
        {
            // The first label identifies the package to download, so the list must not be empty.
            // The window does not open in this call; CompleteContent is handed over as the
            // download's callback.
            var labels = GetDLCLabelList();
            if (GameData.allDLC.Values.FirstOrDefault(row => row.label == labels[0]) is { } package)
                DLCManager.Instance.OnDownloadPage(package, labels, CompleteContent);
            return;
        }

        // The number taken from the event's name picks the layout: below SecondLayoutFrom the
        // first page, from it on the second.
        UI.Instance.OpenPage(NumberOf(definition.eventName) < SecondLayoutFrom ? Page : SecondPage);
        InitUI();
        // An event may have no relic. The lookup then gives null, and the window gets an empty
        // reward name and a value of 0; otherwise 5 rewards with a harvest of 4 give 20.
        var relic = GameData.allRelic.GetValueOrDefault(definition.relicReward);
        EventManagerCustom.TriggerEvent(EventName.OpenEventMapUI, new EventMapUIArgs
        {
            isRewardPin = CheckPin(),
            isHaveRelicReward = relic != null,
            secRemain = secRemain,
            ultimateReward = definition.relicReward,
            coverSpriteName = definition.cover,
            relicRewardName = relic?.reward ?? "",
            relicTotalValue = relic is null ? 0 : relic.rewardNum * relic.harvest,
            crownNum = GameData.userProfile.crown,
            functionCloseUI = Close,
        });
        Refresh();
    }

    public void InitUI()
    {
        if (rawEventData is not { } definition) return;
        EventManager.TriggerEvent(EventName.InitEventMapUI, new()
        {
            stringValue = PassPrice,
            intArray = [.. definition.tokenMilestone],
            stringArray = [.. definition.rewardList],
            stringArray2 = [.. definition.rewardVIPList],
        });
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseEventMapUI);

    public void Refresh()
    {
        if (rawEventData is not { } definition || userEventFileData is not { } file) return;
        // The lists are copied into new arrays, so the window does not see later progress until
        // Refresh runs again.
        EventManagerCustom.TriggerEvent(EventName.RefreshEventMapUI, new EventMapRefreshLevelUIArgs
        {
            eventName = Saved.currentEvent ?? "",
            token = Saved.token,
            totalLevel = file.totalEventLevel,
            mapUnlockArray = [.. file.mapUnlockData!],
            mapIsCompleteArray = [.. file.mapIsCompleteData!],
            iconNameArray = [.. LevelsOf(definition).Select(row => row.iconHint)],
        });
    }

    public void OnOpenEventMap(int eventMapID)
    {
        if (rawEventData is not { } definition || userEventFileData is not { } file) return;
        if (secRemain <= 0)
        {
            Toast.Show("tip/the_event_was_closed");
            return;
        }
        // A missing list or an index outside it counts as locked, which also guards the indexing
        // below as long as the lists and LevelsOf have the same length.
        if (file.mapUnlockData?.ElementAtOrDefault(eventMapID) != true)
        {
            Toast.Show("tip/complete_previous_level_to_unlock");
            return;
        }

        Close();
        var row = LevelsOf(definition)[eventMapID];
        row.isReset = file.mapIsResetData![eventMapID];
        // Kept in a local because the stored flag is cleared before the greeting is decided.
        var isFirstEntry = row.isReset;
        Game.Instance.ChangeMap(row, row.group, () =>
        {
            // Cleared only when the map change calls back, so until then the level still counts as
            // not entered.
            file.mapIsResetData[eventMapID] = false;
            if (isFirstEntry) Greet(row.mapName);
        });
    }

    /// <summary>A level's scene, keyed by the level's name, plays on the first entry.</summary>
    static void Greet(string mapName)
    {
        // The name is used twice, for the group of scenes and for the scene within it. If either
        // is missing, the level starts without one.
        if (GameData.allDynamicPlot.GetValueOrDefault(mapName)?.ContainsKey(mapName) == true)
            PlotSystem.Instance.StartPlot(mapName, mapName, isEvent: true, isFocus: true);
    }

    /// <summary>Completing any level marks every open one complete and opens the next.</summary>
    public void CompleteLevel()
    {
        if (rawEventData is not { } definition || userEventFileData?.mapUnlockData is not { } unlocked) return;
        LogManager.Instance.OnLogEventProgress(definition.eventName, GameData.currentMap);

        // With levels 0 and 1 open and 2 and 3 locked, the loop marks 0 and 1 complete, opens 2
        // and returns, leaving 3 locked. It runs to its end only when no level was locked.
        for (var level = 0; level < unlocked.Count; level++)
        {
            if (!unlocked[level])
            {
                unlocked[level] = true;
                return;
            }
            userEventFileData.mapIsCompleteData![level] = true;
        }
        Log.Information("=== Finish all event levels ===");
    }
}
