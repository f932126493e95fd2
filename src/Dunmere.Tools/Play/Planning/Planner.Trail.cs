using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The trail quest: a delivery whenever the stock can spare it, and the chest once all four are made.
public sealed partial class Planner
{
    /// <summary>What the story may still need stays in the shed.</summary>
    const int SpareShare = 2;

    /// <summary>The day on which the player last opened the trail to see its new requests.</summary>
    DateTime trailLookedAtOn;

    UseControls? DeliverOnTheTrail()
    {
        var saved = GameData.userTrailQuestData;
        if (!GameData.functionUnlock.unlockTrailQuest || GameData.currentMap != Map.Home || saved.isChestClaimed) return null;

        // A new day clears the requests, and the trail draws the day's when its window opens.
        var opener = UILeft.Instance.objBtnTrailQuest;
        if (saved.itemRequestList.Count == 0)
        {
            if (UI.Instance.IsActive(TrailQuestSystem.Page)) trailLookedAtOn = Today;
            return trailLookedAtOn == Today ? null : new UseControls("look at the trail's requests", opener);
        }

        if (saved.isDelivered is { Count: > 0 } done && done.TrueForAll(isDone => isDone))
            return new UseControls("open the trail chest", ShownIn(TrailQuestSystem.Page, "btn_open"), opener);

        var spare = saved.itemRequestList.Index().FirstOrDefault(request =>
            !saved.isDelivered[request.Index] && Held(request.Item) >= SpareShare * saved.itemRequestNumList[request.Index]);
        return spare.Item == null
            ? null
            : new UseControls("deliver on the trail", ShownIn(TrailQuestSystem.Page, $"slot_{spare.Index}", "btn_delivery"), opener);
    }
}
