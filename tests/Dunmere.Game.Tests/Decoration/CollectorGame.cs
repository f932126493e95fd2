using Dunmere.Headless;

namespace Dunmere.Tests.Decoration;

/// <summary>A game at home in chapter one, with the boxes, the cards and the pinata unlocked.</summary>
sealed class CollectorGame : HeadlessGame
{
    public CollectorGame()
    {
        Prepare = () =>
        {
            var flags = GameData.functionUnlock;
            flags.unlockGacha = flags.unlockCard = flags.unlockPinata = flags.unlockCoin = flags.unlockGem = true;
            flags.unlockDailyQuest = true;
            GameData.userProfile.mapProgress = "c1_1";
        };
        Play();
        EventManager.StartListening(EventName.AddTips, (EventArgs e) => LastToast = e.stringValue);
    }

    public string? LastToast { get; private set; }

    public static int Held(string item) => Inventory.Instance.GetItemNum(item);

    public void WaitFor(string path) =>
        RunUntil(() => !ActingSystem.Instance.isActing && FindShown(path) is { } widget && CanClick(widget), what: path);

    /// <summary>Ends the game and starts it again. One that is killed gets no last save.</summary>
    public void Leave(bool isKilled)
    {
        GameSaver.Instance.isStopSaving = isKilled;
        Reload();
    }

    /// <summary>Clicks one widget after another, each once it can be clicked.</summary>
    public void Tap(params string[] paths)
    {
        foreach (var path in paths)
        {
            WaitFor(path);
            Click(path);
            Run(0.4f);
        }
    }
}
