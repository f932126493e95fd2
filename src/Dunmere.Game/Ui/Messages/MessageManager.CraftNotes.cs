/*
 * Takes one off every saved note at each clock event and announces a craft whose count has run
 * out, unless the menu of its crafter is open. A Craft action adds a note, while OpenMap replaces
 * all notes of the current map with what its crafters hold. Init takes off the time away before it
 * starts the ticking, so that crafts finished meanwhile are dropped before a tick could announce
 * them.
 */
namespace Dunmere.Ui;

// The saved list of running crafts on all maps, by which a finished one is announced wherever the player is.
public sealed partial class MessageManager
{
    public List<Noti> noteList => GameData.userNoti;

    public void Init()
    {
        EventManager.StartListening(EventName.OnAction, OnAction);
        CalculateOffline();
        ClockEvent.AddEvent(OnTick);
    }

    /// <summary>Takes the time away off every note. What finished meanwhile is not announced.</summary>
    public void CalculateOffline()
    {
        var secondsAway = TimeManager.Instance.GetTimeBetweenCertainTime(GameData.userProfile.savedTimeStamp);
        // A negative span counts as none, so a clock turned back can't lengthen a craft. After 60
        // seconds away, a note of 50 falls to -10 and is dropped below.
        foreach (var note in noteList) note.cooldown -= Math.Max(0, secondsAway);
        noteList.RemoveAll(note => note.cooldown <= 0);
    }

    public void OnTick()
    {
        // Goes backwards because RemoveAt moves the later notes down, and a forward loop would
        // skip the one after each removal.
        for (var i = noteList.Count - 1; i >= 0; i--)
        {
            var note = noteList[i];
            if (--note.cooldown > 0) continue;

            noteList.RemoveAt(i);
            // The note has left the list by now, so one that Notification turns away, for instance
            // outside the Normal state, isn't announced later.
            if (!IsMenuOpenOn(note.unitName)) Notification(note);
        }
    }

    /// <summary>Shortens or removes the first note of a craft that the player has sped up.</summary>
    public void CheckInGameNotification(string mapName, string unitName, string targetName, bool isRemove, int speedUpTime = 0)
    {
        var note = noteList.Find(note => note.mapName == mapName && note.unitName == unitName && note.targetName == targetName);
        if (note == null) return;

        note.cooldown -= speedUpTime;
        if (isRemove || note.cooldown <= 0) noteList.Remove(note);
    }

    public void Notification(Noti note)
    {
        if (Game.Instance.State != GameStates.Normal) return;

        // Once its event is over, nothing leads back to an event map.
        if (note.mapName.StartsWith('e') && !EventMapSystem.Instance.isEventActive) return;

        Open("msg_noti_ingame", new MsgNotiUIArgs
        {
            imageName = note.targetName,
            callback = () => OpenNotification(note.mapName, note.unitName),
        });
    }

    public void OpenNotification(string mapName, string unitName)
    {
        // On another map the search waits in the callback of the travel box, and starts only if
        // the player agrees to go.
        if (mapName == GameData.currentMap) HintSystem.Instance.OnFind(HintType.Building, unitName, true);
        else OnTravel(mapName, () => HintSystem.Instance.NextMapFind(Map.Home, unitName));
    }

    static bool IsMenuOpenOn(string unitName) =>
        Menu.Exists && Menu.Instance.isOpenMenuUI && Menu.Instance.seletedObj?.unit.name == unitName;

    void OnAction(EventArgs e)
    {
        // The crafter is looked up by its cell, so a Craft action with fewer than two numbers, or
        // for a cell without a unit, adds nothing.
        if (e.action == ActionType.OpenMap) RebuildNotesOfCurrentMap();
        else if (e.action == ActionType.Craft && e.intArray is [var x, var y, ..]
            && UnitManager.Instance.unitDict.TryGetValue(CellKey.Of(x, y), out var crafter))
            AddNote(crafter, e.stringValue, e.intValue2, e.stringArray.Length - 1);
    }

    void RebuildNotesOfCurrentMap()
    {
        noteList.RemoveAll(note => note.mapName == GameData.currentMap);
        foreach (var building in UnitManager.Instance.GetUnitByType<BuildingCraftObject>())
            AddNotes(building, building.craftList, building.completeItem, building.craftRemainTime,
                item => GameData.FindItem(item)?.craftTime);
        foreach (var workshop in UnitManager.Instance.GetUnitByType<WorkshopCraftObject>())
            AddNotes(workshop, workshop.craftList, workshop.completeItem, workshop.craftRemainTime,
                item => workshop.GetCraftData(item)?.craftTime);
    }

    void AddNotes(UnitObject crafter, List<string> queue, int running, int seconds, Func<string, int?> craftTime)
    {
        // The seconds add up along the queue, because each craft waits for those before it. With
        // 20 left on the running one and two more of 60 behind it, the notes get 20, 80 and 140.
        // Items before the running one get none.
        for (var i = running; i < queue.Count; i++)
        {
            // The running craft already has its remaining time in seconds. An item without a known
            // craft time adds 0.
            if (i > running) seconds += craftTime(queue[i]) ?? 0;
            if (seconds != 0) AddNote(crafter, queue[i], seconds, i);
        }
    }

    void AddNote(UnitObject crafter, string item, int seconds, int index) => noteList.Add(
        new Noti(GameData.currentMap, crafter.unit.name, crafter.Key, item, Texts.GetOrSelf("item/" + item), seconds, index));
}
