/*
 * Posts a score for the live event, built from what the tester types. The layout keeps the fields
 * it creates, and the handlers read them at the click. One button shows the event id; the other
 * parses the score, builds the request and hands it to DebugUpload, which logs the reply and
 * reports a failure.
 */
using Newtonsoft.Json;
using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab that uploads a made-up score of the live event, under the names that the tester types.</summary>
public sealed class DebugEventMap : UIView
{
    Label textEventID = null!;
    TextInput fieldUserID = null!, fieldEventPlayerName = null!, fieldEventAvatarName = null!, fileEventScore = null!;
    Toggle toggleEventIsVIP = null!;

    protected override Node Layout() => Page(
        textEventID = Kit.Text().Named("text_event"),
        Fields(Field("user_id", out fieldUserID, 260), Field("player_name", out fieldEventPlayerName, 260),
            Field("avatar", out fieldEventAvatarName, 260)),
        Fields(Field("score", out fileEventScore, 200),
            Row("vip", 16, Kit.Caption("ui/debug/vip"), toggleEventIsVIP = Kit.Switch("toggle_vip", false, _ => { }))),
        Buttons(Act("event_id", GetEventID), Act("event_score", OnUpdateEventScore), Inert("rankboard")));

    public void GetEventID() => textEventID.Text = "EVENT ID: " + GameData.userEventData.eventID;

    public void OnUpdateEventScore()
    {
        // Text that is no whole number is logged by WholeNumber and ends the call here, before a
        // loading cover is up that nobody would close.
        if (WholeNumber(fileEventScore) is not { } score) return;

        // The group comes from the tester's real crown count, not from a field, and fills two
        // fields of the request.
        var group = Utility.GetCrownRankGroup(GameData.userProfile.crown);
        var request = new
        {
            rankId = "event-" + GameData.userEventData.eventID,
            userId = BackendUserManager.Instance.userID,
            userCrownLevel = group,
            rankCrownGroup = group,
            score,
            userInfo = JsonConvert.SerializeObject(new
            {
                playerName = fieldEventPlayerName.Text,
                avatar = fieldEventAvatarName.Text,
                isVIP = toggleEventIsVIP.IsOn,
            }),
        };
        // This has to come before the post, because PostAsync calls CloseLoading as soon as it has
        // the reply.
        MessageManager.Instance.OnLoading();
        Log.Information("update event score: {Token}", GameData.userEventData.token);
        DebugUpload.Post(this, NetConstant.GROUP_RANK_UPDATE, request, "rankUpdateUser");
    }
}
