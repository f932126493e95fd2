namespace Dunmere.Production;

/// <summary>A page about one unit. It may wait for the camera before it shows; its owner hears of its closing.</summary>
public abstract class ProductionPage : UIBase
{
    Action? closeByOwner;
    Routine? opening;

    public override void CloseActivePage() => closeByOwner?.Invoke();

    /// <param name="counters">The counters of the top bar that stay in sight, joined by "&amp;".</param>
    protected void Open(Action? close, string counters, float delay = 0)
    {
        closeByOwner = close ?? Close;
        opening?.Stop();

        // The page is still hidden, so the wait needs an owner that runs.
        if (delay > 0) opening = UI.Instance.After(delay, Show);
        else Show();

        void Show()
        {
            OpenUI(closeByOwner);
            if (counters != "") EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = counters });
        }
    }

    protected void Close()
    {
        opening?.Stop();
        IsAwaited = false;
        if (!Node.Active) return;

        HintSystem.Instance.CloseHint();
        CloseUI();
        KillCloseListener();
    }

    /// <summary>Those of the given currencies whose counters the player has been given.</summary>
    protected static string Counters(bool coin, bool gem)
    {
        var unlocked = GameData.functionUnlock;
        string[] names = [coin && unlocked.unlockCoin ? Currency.Coin : "", gem && unlocked.unlockGem ? Currency.Gem : ""];
        return string.Join('&', names.Where(name => name != ""));
    }
}
