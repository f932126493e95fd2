using System.Globalization;

namespace Dunmere.Online;

/// <summary>Sends the player's crowns and this week's stars to their boards.</summary>
public sealed class LeaderboardManager : Singleton<LeaderboardManager>
{
    public const string WeeklyStars = "circular-weekly";

    /// <summary>The region of the computer, two letters, or none when the system does not say.</summary>
    public static string Region
    {
        get
        {
            var region = RegionInfo.CurrentRegion.TwoLetterISORegionName;
            return region.Length == 2 && region != "IV" ? region : "";
        }
    }

    public void OnUploadCrownScore(LeaderboardCrownArgs args, Action? callback) => UploadAsync(NetConstant.GLOBAL_RANK_UPDATE,
        new { userId = args.userID, args.score, args.playerName, args.region }, callback).Forget();

    public void OnUploadStarScore(LeaderboardStarArgs args, Action? callback) => UploadAsync(NetConstant.CIRCLATE_RANK_UPDATE,
        new { rankId = WeeklyStars, userId = args.userID, args.score, args.playerName, args.playerInfo }, callback).Forget();

    async Task UploadAsync(string path, object request, Action? callback)
    {
        MessageManager.Instance.OnLoading();
        var reply = await NetUtil.PostAsync(this, path, request);
        MessageManager.Instance.CloseLoading();
        if (reply is null) return;

        Log.Information("code: {Code}, msg: {Message}", reply.Code, reply.Message);
        if (reply.IsSuccess) callback?.Invoke();
        else MessageManager.Instance.OnTipMessageTimeout();
    }

    /// <summary>Fetches a board behind the loading message; null when no reply arrived.</summary>
    public async Task<BackendReply?> FetchAsync(IOwner owner, string path, object request)
    {
        MessageManager.Instance.OnLoading();
        var reply = await NetUtil.PostAsync(owner, path, request);
        MessageManager.Instance.CloseLoading();
        if (reply != null) Log.Information("code: {Code}, msg: {Message}", reply.Code, reply.Message);
        return reply;
    }

    /// <summary>The avatar in a star card: the value of its first "key^value" part, the main character's when empty.</summary>
    public static string AvatarOf(string playerInfo)
    {
        var value = playerInfo.Split('&')[0].Split('^').ElementAtOrDefault(1) ?? "";
        return value == "" ? UserCharacter.Hero : value;
    }
}

/// <summary>A star score to upload, and a row of the star boards.</summary>
public sealed record LeaderboardStarArgs(string userID, int score, string playerName, string avatar, string playerInfo);
