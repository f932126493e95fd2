/*
 * Names the endpoints that callers pass to NetUtil, which posts JSON to them and logs the same
 * path when a request fails. Each value starts with a slash and holds no host, so the client that
 * sends it has to supply the server's address. As compile-time constants they are copied into any
 * assembly that uses them, which must be rebuilt when one changes.
 */
namespace Dunmere.Frame;

/// <summary>The paths of the backend's endpoints.</summary>
public static class NetConstant
{
    public const string GLOBAL_RANK_GET_GLOBAL = "/globalRank/getGlobal";
    public const string GLOBAL_RANK_GET_REGION = "/globalRank/getRegion";
    public const string GLOBAL_RANK_UPDATE = "/globalRank/update";
    /// <summary>
    /// MetaDataManager rejects the reply unless its data has a whole-number currentUTCTime above
    /// zero and below its latest time.
    /// </summary>
    public const string METADATA_GET_V2 = "/metadata/v2/get";
    public const string USERINFO_GET_DEV = "/userinfo/dev/get";
    public const string USERINFO_GET = "/userinfo/get";
    public const string USERDATA_SAVE_DATA = "/userdata/saveData";
    public const string MAIL_GET_MAIL_DATA = "/mail/getMailData";
    public const string MAIL_UPDATE_MAIL_DATA = "/mail/updateMailData";
    public const string ACTIVITY_GET_ACTIVITY_ONGOING = "/activity/getActivityOngoing";
    public const string SEASON_GET_RUNNING = "/season/seasonGetRunning";
    public const string REDEEM_CODE_GET_LASTEST = "/jwt/bonus/redeemcode/getLastest";
    /// <summary>
    /// Takes code and userId; on success, RedeemCode reads a text named reward from the data.
    /// </summary>
    public const string REDEEM_CODE_CLAIM = "/jwt/bonus/redeemcode/claim";
    public const string GAMEDATA_UPLOAD = "/gamedata/upload";
    public const string GAMEDATA_DOWNLOAD = "/gamedata/download";
    public const string GROUP_RANK_UPDATE = "/groupRank/rankUpdate";
    public const string GROUP_RANK_GET = "/groupRank/rankGet";
    public const string AUTH_AUTH_V2 = "/auth/v2/auth";
    public const string CIRCLATE_RANK_UPDATE = "/rank/circulateRank/update";
    public const string CIRCLATE_RANK_UPDATELAST = "/rank/circulateRank/updateLast";
    public const string CIRCLATE_RANK_GET_CURR = "/rank/circulateRank/getCurr";
    public const string CIRCLATE_RANK_GET_LAST = "/rank/circulateRank/getLast";
    public const string WHITELIST_GET = "/metadata/whitelist/get";
    public const string EVENTMINI_GET_ONGOING = "/event/eventMini/getEventMiniOngoing";
}
