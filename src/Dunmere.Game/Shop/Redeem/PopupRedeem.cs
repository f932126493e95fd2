/*
 * Fetches the latest code when the popup opens, lets the player pick up to three digits, and
 * claims the reward if they match. SetData hides everything until FetchAsync has filled code,
 * reward and claimed, which steer the later steps. OnMatch checks the pick locally, and only a
 * match on an unclaimed code reaches ClaimAsync, which grants what the server's reply lists.
 */
namespace Dunmere.Shop;

/// <summary>
/// The popup "redeem": the latest code's reward, and a pad on which the player picks the code's digits. The backend
/// pays each player once; the game only checks the typing.
/// </summary>
public sealed partial class PopupRedeem : PopupBase
{
    const int MostPicked = 3;

    readonly List<int> listMatch = [];
    string code = "", reward = "";
    bool claimed;

    public override void SetData(PopupArgs args)
    {
        base.SetData(args);
        Reset();
        objGroupReward.Active = objGroupNumber.Active = objGroupCommunity.Active = false;
        FetchAsync().Forget();
    }

    async Task FetchAsync()
    {
        MessageManager.Instance.OnLoading();
        var reply = await NetUtil.PostAsync(this, NetConstant.REDEEM_CODE_GET_LASTEST,
            new { userId = BackendUserManager.Instance.userID });
        // Closed before the reply is examined, so the early return below does not leave the
        // loading display up.
        MessageManager.Instance.CloseLoading();

        // No reply, a failed one, and a missing or empty code are all treated as no active code,
        // and the groups stay hidden.
        if (reply is not { IsSuccess: true } || reply.DataText("code") is not { Length: > 0 } latest)
        {
            Say("popup/redeem/no_active");
            return;
        }

        (code, reward, claimed) = (latest, reply.DataText("reward") ?? "", reply.Data?.Value<bool?>("claimed") == true);
        if (claimed) Say("popup/redeem/congratulations");
        else SetupReward();
    }

    void SetupReward()
    {
        Say("popup/redeem/enter_number");
        objGroupReward.Active = objGroupNumber.Active = objGroupCommunity.Active = true;
        // Rewards are joined with '&'. An entry that does not parse becomes null, and OfType drops
        // it, so one bad entry does not lose the others.
        var amounts = reward.Split('&').Select(entry => Amount.TryParse(entry, out var amount) ? amount : (Amount?)null)
            .OfType<Amount>().ToList();
        foreach (var (item, count) in amounts) Log.Information("{Item} {Count}", item, count);
        containerReward.Show(amounts);
    }

    void OnSlot(int index)
    {
        if (listMatch.Contains(index)) Deselect(index);
        else OnSelect(index);
        // Confirm needs exactly three picks, even for a code with fewer different digits. Once
        // claimed, the button stays off as Reset left it.
        if (!claimed) objBtnConfirm.Active = listMatch.Count == MostPicked && code != "";
    }

    void OnSelect(int index)
    {
        // The list keeps the order of picking, so a fourth pick pushes out the oldest: 1, 4, 7 and
        // then 9 leaves 4, 7, 9.
        if (listMatch.Count == MostPicked) Deselect(listMatch[0]);
        digits[index].Tone = Tone.Go;
        listMatch.Add(index);
    }

    void Deselect(int index)
    {
        digits[index].Tone = Tone.Plain;
        // Removes the digit by value, not the entry at that position.
        listMatch.Remove(index);
    }

    /// <summary>Order and repetition do not count: 112 is matched by any pick that holds 1 and 2.</summary>
    public static bool Matches(string code, IReadOnlyCollection<int> picked) =>
        picked.Count > 0 && code.Distinct().All(digit => picked.Any(index => $"{index}" == $"{digit}"));

    void OnMatch()
    {
        if (code == "") return;

        // Compared before Reset, which empties the picks. For code 112, picks 1, 2 and 7 match, as
        // the extra 7 is ignored; 1, 3 and 7 fail for want of a 2.
        var isMatch = Matches(code, listMatch);
        Reset();
        if (!isMatch) Say("popup/redeem/invalid_number");
        else if (claimed) Say("popup/redeem/congratulations");
        else ClaimAsync().Forget();
    }

    async Task ClaimAsync()
    {
        MessageManager.Instance.OnLoading();
        var reply = await NetUtil.PostAsync(this, NetConstant.REDEEM_CODE_CLAIM,
            new { code, userId = BackendUserManager.Instance.userID });
        MessageManager.Instance.CloseLoading();

        if (reply is { IsSuccess: true } && reply.DataText("reward") is { } paid)
        {
            // Grants the reward named in this reply, not the one shown earlier from the fetch.
            RewardSystem.Instance.GetReward(new Reward(paid.Split('&')));

            // The server has counted the claim, and will not pay it again.
            GameSaver.Instance.SaveNow();
            (claimed, objGroupReward.Active, objGroupNumber.Active) = (true, false, false);
            Say("popup/redeem/congratulations");
        }
        else if (reply == null) MessageManager.Instance.OnTipMessageTimeout();
        else if (reply.Message is "code not exists" or "code is out of date") Say("popup/redeem/invalid_number");
        else if (reply.Message == "code already claimed") MessageManager.Instance.OnTipMessage("tip/redeem_code_alreay");
    }

    void Reset()
    {
        foreach (var digit in digits) digit.Tone = Tone.Plain;
        listMatch.Clear();
        objBtnConfirm.Active = false;
    }

    void Say(string key) => text.Text = Texts.Get(key);
}
