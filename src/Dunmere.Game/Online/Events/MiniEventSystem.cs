using Newtonsoft.Json.Linq;

namespace Dunmere.Online;

/// <summary>The mini events that the backend announces. None has play of its own yet: each is an entrance that is noted.</summary>
public sealed class MiniEventSystem : Singleton<MiniEventSystem>
{
    public List<EventMini> listEventMini = [];

    public void Init() { }

    /// <summary>Subscribed by nothing: the developer panel asks for the list.</summary>
    public void OnAction(EventArgs e)
    {
        if (e.action != ActionType.OpenMap) return;
        OnGetOnGoingMiniEvent();
        EventManager.StopListening(EventName.OnAction, OnAction);
    }

    public void OnGetOnGoingMiniEvent() => FetchAsync().Forget();

    async Task FetchAsync()
    {
        if (await NetUtil.PostAsync(this, NetConstant.EVENTMINI_GET_ONGOING, new { }) is { } reply) OnFetched(reply);
    }

    public void OnFetched(BackendReply reply)
    {
        Log.Information("{Path}, code: {Code}, msg: {Message}", NetConstant.EVENTMINI_GET_ONGOING, reply.Code, reply.Message);
        if (!reply.IsSuccess) return;

        listEventMini = [.. (reply.RawData as JArray ?? []).OfType<JObject>().Select(Read)];
        foreach (var mini in listEventMini) Log.Information("=== MiniEventSystem: current ongoing minievent - {Name}", mini.name);
        EventManagerCustom.TriggerEvent(EventName.OnInitMiniEvent, new EventMiniUiArgs { listMiniEvent = [.. listEventMini] });
    }

    /// <summary>A field of the wrong kind keeps its default, so that one odd entry spares the rest.</summary>
    static EventMini Read(JObject row) => new()
    {
        ID = row["ID"]?.Type == JTokenType.Integer ? (long)row["ID"]! : 0,
        name = row["name"]?.Type == JTokenType.String ? (string)row["name"]! : "",
        dlc = row["dlc"]?.Type == JTokenType.String ? (string)row["dlc"]! : "",
        start = row["start"]?.Type == JTokenType.Integer ? (long)row["start"]! : 0,
        end = row["end"]?.Type == JTokenType.Integer ? (long)row["end"]! : 0,
    };

    public void OnMiniEvent(string miniEventName) => Log.Information("=== MinivEventSystem: open minievent: {Name}", miniEventName);

    public void OnTabLobby() { }

    public void OnTabTask() { }

    public void Action(EventArgs e) { }

    public void WriteOnBoxClick(string imageName, string isClaimed) { }

    public void WriteOnTaskClick(int addNumber, string taskID, string isClaimed) { }
}
