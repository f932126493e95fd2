/*
 * Listens for the opening of menus and processors and hands out one-time help there. Init
 * registers a listener under a tutorial key for each aid, unless tutorials are skipped. A speed-up
 * is only offered: its key is done when the offered function runs. The firebot's first fill is
 * given at once, and its key is done in the same call.
 */
namespace Dunmere.Progression;

/// <summary>One-time aids for a new player: a free speed-up in each early building, and a head start for the firebot.</summary>
public sealed class FTUE : Singleton<FTUE>
{
    const string Firebot = "firebot", FirebotKey = "firstFirebot", FillKey = "firstFillFirebot", Fuel = "stick";
    const int FirebotHeadStart = 40;

    /// <summary>
    /// Each key is the one marked done; each building is compared with the targetName of the menu
    /// that opens.
    /// </summary>
    static readonly (string key, string building)[] speedUps =
    [
        ("firstField", "field"), ("firstSawmill", "sawmill"), ("firstStonemason", "stonemason"),
        ("firstSmelter", "smelter"), ("firstWeaver", "weaver"),
    ];

    static TutorialSystem Registry => TutorialSystem.Instance;

    public void Init()
    {
        if (Registry.IsSkipped) return;

        foreach (var (key, building) in speedUps)
        {
            Registry.AddTutorialEventListner<MenuUIArgs>(key, EventName.OpenMenuUI, menu =>
            {
                if (menu.targetName == building) Offer(EventName.MenuFirstSpeedUp, key, menu.onActionFirstSpeedup);
            });
        }
        Registry.AddTutorialEventListner(FirebotKey, EventName.OpenProcessorUI, FirstSpeedupFirebot);
        Registry.AddTutorialEventListner(FillKey, EventName.OpenProcessorUI, FirstFillFirebot);
    }

    /// <summary>
    /// The building's own speed-up runs first and the key is marked after it. With a null speedUp
    /// the sum is just the second delegate, so the key is still marked.
    /// </summary>
    static void Offer(string eventName, string key, Action? speedUp) =>
        EventManager.TriggerEvent(eventName, new EventArgs { function = speedUp + (() => Registry.DoneTutorial(key)) });

    static void FirstFillFirebot(EventArgs e)
    {
        if (e.name != Firebot) return;

        // Fills all firebots, not just the one whose window opened, and clears their cooldown.
        foreach (var firebot in Controller.unitSystem.GetUnitByType<BuildingProcessorObject>())
        {
            if (firebot.unit.name == Firebot) (firebot.userFill, firebot.userCD) = (FirebotHeadStart, 0);
        }
        GameData.userItem.GetOrAdd(ItemType.Basic).Increase(Fuel);
        Registry.DoneTutorial(FillKey);
    }

    /// <summary>The window hears of its opening after this does, and takes back any offer when it opens.</summary>
    void FirstSpeedupFirebot(EventArgs e)
    {
        if (e.name == Firebot)
            this.NextFrame().OnCompleted(() => Offer(EventName.ProcessorFirstSpeedUp, FirebotKey, e.function2));
    }
}
