/*
 * Posts the code with the player's id, and turns the reply into a reward or a toast.
 * SettingManager closes its window only when the answer is true.
 */
namespace Dunmere.Frame;

/// <summary>Claims a gift code from the backend.</summary>
public static class RedeemCode
{
    const string InvalidTip = "tip/invalid_code";

    /// <summary>
    /// Keyed by the reply's msg, which must match exactly, case included.
    /// </summary>
    static readonly Dictionary<string, string> RefusalTips = new()
    {
        ["code not exists"] = InvalidTip,
        ["code is out of date"] = InvalidTip,
        ["code already claimed"] = "tip/redeem_code_alreay",
    };

    /// <summary>Grants the code's reward, or tells the player why not. Answers whether it was granted.</summary>
    public static async Task<bool> ClaimAsync(IOwner owner, string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            Toast.Show(InvalidTip);
            return false;
        }

        MessageManager.Instance.OnLoading();
        var request = new { code, userId = BackendUserManager.Instance.userID };
        var reply = await NetUtil.PostAsync(owner, NetConstant.REDEEM_CODE_CLAIM, request);
        MessageManager.Instance.CloseLoading();

        // The text is split at each &, so "a&b" reaches Reward as two parts.
        if (reply is { IsSuccess: true } && reply.DataText("reward") is { } reward)
            return RewardSystem.Instance.GetReward(new Reward(reward.Split('&')));

        // NetUtil also answers null for codes 429 and 503, so a crowded backend shows the timeout
        // tip.
        if (reply == null) MessageManager.Instance.OnTipMessageTimeout();
        else if (RefusalTips.TryGetValue(reply.Message ?? "", out var tip)) Toast.Show(tip);
        return false;
    }
}
