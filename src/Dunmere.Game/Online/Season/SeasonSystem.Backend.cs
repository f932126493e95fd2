/*
 * Fetches the running season and puts it in place. AskForSeason asks the backend for its id,
 * OnSeasonReply drops an id that is missing, improper or already loaded, and OnDownloadSeasonFile
 * gets the definition and has it checked. Only then do seasonData and userSeasonData change, so a
 * failure before that leaves the current season as it was. CheckIsNewSeason finally resets the
 * player's progress if the id has changed.
 */
using Newtonsoft.Json;

namespace Dunmere.Online;

public sealed partial class SeasonSystem
{
    /// <summary>Far more than any season's definition.</summary>
    const int MaxDefinitionBytes = 256 * 1024;

    void AskForSeason()
    {
        Log.Information("current season is null or current season end, get season data");
        NetUtil.ExecutePost(this, NetConstant.SEASON_GET_RUNNING, "{}", null, OnSeasonReply, () => Toast.Show("get season fault"));
    }

    void OnSeasonReply(string text)
    {
        var reply = new BackendReply(text);
        Log.Information("seasonGetRuning, code: {Code}, msg: {Message}", reply.Code, reply.Message);
        if (!reply.IsSuccess)
        {
            Toast.Show($"get season error, error code: {reply.Code}");
            return;
        }

        if (reply.DataText("name") is not { } remoteSeasonID)
        {
            Log.Information("no season running");
            return;
        }
        // The id becomes part of the download path, so it has to pass this test first.
        if (!IsSeasonID(remoteSeasonID))
        {
            Log.Warning("remoteSeasonID is not a season: {Id}", remoteSeasonID);
            return;
        }
        // Both halves matter: with the same id but no definition in memory, the download still
        // goes ahead to get it back.
        if (seasonData != null && userSeasonData.seasonID == remoteSeasonID)
        {
            Log.Information("season id the same");
            return;
        }

        Log.Information("DownloadStuff {Id}", remoteSeasonID);
        OnDownloadSeasonFile(remoteSeasonID, reply.DataNumber("e") ?? 0).Forget();
    }

    /// <summary>
    /// The new id and end are taken only with the definition: saved without it, they would keep the old season's tokens
    /// and claims under the new season's name for good.
    /// </summary>
    async Task OnDownloadSeasonFile(string seasonID, long endTime)
    {
        var path = $"season/{seasonID}.json";
        Log.Information("=== SeasonSystem: start Download, uri: {Path} ===", path);
        if (await NetUtil.DownloadAsync(this, path, MaxDefinitionBytes) is not { } bytes) return;

        if (Definition(bytes, seasonID) is not { } definition) return;

        seasonData = definition;
        ReadWrite.WriteRemoteSeasonData(definition);
        // With an unchanged id only the definition is replaced; tokens, claims and the stored end
        // time stay.
        if (userSeasonData.seasonID != seasonID)
        {
            (userSeasonData.seasonID, userSeasonData.seasonEndTime, isNewSeason) = (seasonID, endTime, true);
        }
        // The reset comes before the countdown, the pin and the main screen, so that they start
        // from the new season's progress.
        CheckIsNewSeason();
        StartCountdown();
        CheckPin();
        EventManager.TriggerEvent(EventName.UpdateMainUI, new EventArgs { name = "season" });
    }

    /// <summary>
    /// Gives the definition only if it can be used whole, and null with a warning if it is blank,
    /// unreadable or has improper lists.
    /// </summary>
    static SeasonData? Definition(byte[] bytes, string seasonID)
    {
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("The definition of season {Id} is empty", seasonID);
            return null;
        }
        try
        {
            var definition = SaveJson.Parse<SeasonData>(text);
            // One step index reads both tracks, so they must be equally long: 30 free entries with
            // 29 paid ones are refused. Every entry must parse as an amount, the final chest's
            // too, though the chest's list may be missing.
            if (definition is { rewardList.Count: > 0, rewardVIPList: { } paid } && paid.Count == definition.rewardList.Count
                && definition.rewardList.Concat(paid).Concat(definition.finalReward ?? []).All(entry => Amount.TryParse(entry, out _)))
                return definition;
            Log.Warning("The definition of season {Id} has no proper reward lists", seasonID);
        }
        catch (JsonException error)
        {
            Log.Warning("The definition of season {Id} is not readable: {Fault:l}", seasonID, error.Message);
        }
        return null;
    }

    /// <summary>
    /// Needs the new seasonData in place, as the number of claim marks comes from it. The flag is
    /// cleared at once, so another call does not wipe the progress again.
    /// </summary>
    void CheckIsNewSeason()
    {
        if (!isNewSeason) return;

        isNewSeason = false;
        userSeasonData.Reset();
        ResetDailyTask();
        ResetMainTask();
        // A definition of 30 entries gives 32 marks: 0 for the first reward, 1 to 30 for the
        // entries and 31 for the chest. AddRange appends, so this count holds only if Reset has
        // emptied the lists.
        var steps = StepCount;
        userSeasonData.isClaimedList.AddRange(Enumerable.Repeat(0, steps));
        userSeasonData.isClaimedVIPList.AddRange(Enumerable.Repeat(0, steps));

        // The final chest is the pass's alone.
        userSeasonData.isClaimedList[^1] = 1;
        SaveSeasonData();
    }
}
