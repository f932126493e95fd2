/*
 * Uploads the player's event tokens as a score, reads the ranking back and pays out the final
 * place when an event is over. A look at the board runs from OnLeaderboard through
 * UpdateScoreAsync to GetLeaderboardInfoAsync, which parses the rows, stores the player's place in
 * Saved.rank and only then hands the rows to its callback. The closing scoreboard uses the same
 * fetch for the previous event, but takes just the stored place from it. Claiming there changes
 * the crowns, clears the previous event and sets up the one that waited.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dunmere.Online;

/// <summary>The event's board on the backend, and the scoreboard that ends the event with a chest and crowns.</summary>
public sealed partial class EventMapSystem
{
    /// <summary>
    /// The limit is inclusive: 99 tokens are refused, 100 join.
    /// </summary>
    public const int TokensToJoin = 100;
    public const string ScoreboardPage = "eventscoreboard";
    const string ScoreboardChest = "gift_gold";

    /// <summary>Names reach other players' screens: longer ones are cut.</summary>
    public const int MaxNameLength = 24;

    /// <summary>One row of a board as the backend sends it; a malformed row keeps its defaults.</summary>
    public sealed record BoardRow(string UserId, int Score, string PlayerName, string Avatar, bool IsVIP);

    /// <summary>
    /// Upload and fetch must build the same id, or the player would read a different board from the
    /// one written to; event 12 gives "event-12".
    /// </summary>
    static string RankIdOf(int eventID) => "event-" + eventID;

    public void JoinLeaderboard()
    {
        if (Saved.token < TokensToJoin)
        {
            Toast.Show(Texts.Get("ui/eventmap/enter_competition"));
            return;
        }
        // Set before the call below, because OnLeaderboard uploads only for a player who has
        // joined.
        Saved.isJoinLeaderboard = true;
        // The save runs once the board has arrived or been reported missing. If the upload gets no
        // reply or the fetch fails, the callback is not reached.
        OnLeaderboard(() =>
        {
            Log.Information("join the event leaderboard");
            GameSaver.Instance.SaveLocal(false);
        });
    }

    /// <summary>Each look at the board uploads the tokens first: the backend keeps only the last score.</summary>
    public void OnLeaderboard(Action? callback = null)
    {
        // Sent before any request, so the window can show that it is loading. For a player who has
        // not joined it is the only event sent.
        EventManagerCustom.TriggerEvent(EventName.RefreshEventMapLeaderbardUI,
            new EventMapRefreshLeaderboardUIArgs { isLoading = true, isJoinLeaderboard = Saved.isJoinLeaderboard });
        if (Saved.isJoinLeaderboard) UpdateScroe(callback);
    }

    public void UpdateScroe(Action? callback) => UpdateScoreAsync(callback).Forget();

    async Task UpdateScoreAsync(Action? callback)
    {
        MessageManager.Instance.OnLoading();
        var group = Utility.GetCrownRankGroup(GameData.userProfile.crown);
        var upload = await NetUtil.PostAsync(this, NetConstant.GROUP_RANK_UPDATE, new
        {
            rankId = RankIdOf(Saved.eventID),
            userId = BackendUserManager.Instance.userID,
            userCrownLevel = group,
            rankCrownGroup = group,
            score = Saved.token,
            userInfo = PlayerCard(),
        });
        MessageManager.Instance.CloseLoading();
        // Only a missing reply ends the refresh. An upload answered with an error code still goes
        // on to fetch the board.
        if (upload is null) return;

        Log.Information("rankUpdate, code: {Code}, msg: {Message}", upload.Code, upload.Message);
        await GetLeaderboardInfoAsync(Saved.eventID, rows =>
        {
            if (rows != null) RefreshLeaderboard(rows);
            callback?.Invoke();
        });
    }

    /// <summary>
    /// The card travels as JSON text inside the request, with isVIP as the text "True" or "False".
    /// ReadCard and ReadRow undo both, so a change of format has to be made on both sides.
    /// </summary>
    static string PlayerCard() => JsonConvert.SerializeObject(new JObject
    {
        ["playerName"] = GameData.userProfile.UserName,
        ["avatar"] = GameData.userProfile.Avatar,
        ["isVIP"] = Saved.isEventVIP ? "True" : "False",
    });

    public void GetLeaderboardInfo(int eventID, Action<List<BoardRow>?> callback) =>
        GetLeaderboardInfoAsync(eventID, callback).Forget();

    /// <summary>The callback gets the rows, or null when there is no board; it is not called on any other failure.</summary>
    async Task GetLeaderboardInfoAsync(int eventID, Action<List<BoardRow>?> callback)
    {
        var reply = await NetUtil.PostAsync(this, NetConstant.GROUP_RANK_GET,
            new { userId = BackendUserManager.Instance.userID, rankId = RankIdOf(eventID) });
        // Closed before the checks below, so that none of the early returns leaves the loading
        // display open.
        MessageManager.Instance.CloseLoading();
        if (reply is null) return;

        Log.Information("rankGet, code: {Code}, msg: {Message}", reply.Code, reply.Message);
        if (reply.Code == BackendReply.NotFound)
        {
            Log.Information("can not find the leaderboard group");
            callback(null);
            return;
        }
        if (!reply.IsSuccess) return;

        var rows = ReadBoard(reply.Data?["rankList"] as JArray);
        // Must come before the callback: RefreshLeaderboard and the scoreboard read Saved.rank,
        // not the rows, to find the player's place.
        UpdatePlayerRank([.. rows.Select(row => row.UserId)]);
        callback(rows);
    }

    public static List<BoardRow> ReadBoard(JArray? list) => [.. (list ?? []).Select(ReadRow)];

    /// <summary>One other player's broken card must not cost the whole board.</summary>
    static BoardRow ReadRow(JToken token)
    {
        var row = token as JObject;
        var userId = row?["userId"]?.Type is JTokenType.String or JTokenType.Integer ? row["userId"]!.ToString() : "";
        // Going through text accepts both 12 and "12". A fraction such as 12.5, a null or a number
        // beyond the range of int gives 0.
        var score = row?["score"] is JValue { Value: var value } && int.TryParse(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture), out var number) ? number : 0;
        var card = ReadCard(row?["userInfo"]);
        var name = TextOf(card?["playerName"]);
        var vip = card?["isVIP"] switch
        {
            JValue { Type: JTokenType.Boolean } flag => (bool)flag,
            JValue { Type: JTokenType.String } text => bool.TryParse((string?)text, out var parsed) && parsed,
            _ => false,
        };
        // The cut is made on reading, so it holds for whatever the backend delivers: a name of 30
        // characters keeps its first 24.
        return new BoardRow(userId, score, name.Length > MaxNameLength ? name[..MaxNameLength] : name, TextOf(card?["avatar"]), vip);
    }

    /// <summary>
    /// Takes the card as an object or as JSON text. Broken text, or text that holds something other
    /// than an object, gives null, and the row then gets an empty name and avatar and no VIP mark.
    /// </summary>
    static JObject? ReadCard(JToken? token)
    {
        if (token is JObject card) return card;
        if (token?.Type != JTokenType.String) return null;
        try
        {
            return JToken.Parse((string)token!) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string TextOf(JToken? token) => token?.Type == JTokenType.String ? (string)token! : "";

    /// <summary>
    /// Expects the ids in place order, since the position is the rank: index 0 gives place 1. A
    /// player who is not listed gives -1 + 1 = 0, and the place stored earlier is kept.
    /// </summary>
    public void UpdatePlayerRank(List<string> listID)
    {
        var place = listID.IndexOf(BackendUserManager.Instance.userID) + 1;
        if (place == 0) return;
        Saved.rank = place;
        Log.Information("update rank: {Place}", place);
    }

    public void RefreshLeaderboard(List<BoardRow> rankList) =>
        EventManagerCustom.TriggerEvent(EventName.RefreshEventMapLeaderbardUI, new EventMapRefreshLeaderboardUIArgs
        {
            isJoinLeaderboard = Saved.isJoinLeaderboard,
            totalPlayer = rankList.Count,
            playerRank = Saved.rank,
            scoreArray = [.. rankList.Select(row => row.Score)],
            playerNameArray = [.. rankList.Select(row => row.PlayerName)],
            avatarArray = [.. rankList.Select(row => row.Avatar)],
            isVIPArray = [.. rankList.Select(row => row.IsVIP)],
        });

    public void OnOpenScoreboard()
    {
        if (Saved.lastEventID == currentEventID) return;
        MessageManager.Instance.OnLoading();
        // The rows are ignored because the fetch has already updated Saved.rank; with no board,
        // the stored place is used. On any other failure this is not called, so lastEventID stays
        // set for another try.
        GetLeaderboardInfo(Saved.lastEventID, _ =>
        {
            MessageManager.Instance.CloseLoading();
            OnEventMapScoreboard(AfterScoreboard);
        });
    }

    /// <summary>Shows the final place. The crowns change in the claim, so leaving without claiming changes nothing.</summary>
    public void OnEventMapScoreboard(Action callback)
    {
        var place = Saved.rank;
        if (place <= 0)
        {
            Log.Warning("error, rank = 0");
            // Without a place there is no page and no reward, but the callback still has to run,
            // or the waiting event would not be set up.
            callback();
            return;
        }

        UI.Instance.OpenPage(ScoreboardPage);
        var chest = RewardSystem.Instance.GetEventChest(place);
        var crownsBefore = GameData.userProfile.crown;
        var change = Utility.GetCrownPoint(place);
        EventManager.TriggerEvent(EventName.OpenEventMapScoreboardUI, new()
        {
            stringValue = place < 4 ? "crown_rank_" + place : "crown_unrank",
            intValue = place,
            intValue2 = crownsBefore,
            intValue3 = change,
            stringArray = [.. chest.rewardNameArray],
            intArray = [.. chest.rewardNumArray],
            function = () =>
            {
                Log.Information("claim scoreboard reward");
                // The crowns change before the callback because AfterScoreboard saves the game.
                // The total stops at zero: 10 crowns with a change of -30 leave 0.
                GameData.userProfile.crown = Math.Max(0, GameData.userProfile.crown + change);
                callback();
                RewardSystem.Instance.GetChestReward(ScoreboardChest, chest.rewardArgs);
            },
        });
    }

    /// <summary>The scoreboard is done with: the event that waited for it is set up now.</summary>
    void AfterScoreboard()
    {
        Saved.lastEventID = 0;
        // An id of 0 means that no event is running, so there is nothing to set up. The save comes
        // last to include both changes.
        if (currentEventID != 0) SetEvent(currentEventID, currentEventName, currentEventTimeLeft);
        GameSaver.Instance.SaveLocal(false);
    }
}
