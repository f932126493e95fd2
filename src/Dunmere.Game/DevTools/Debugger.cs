using System.Globalization;

namespace Dunmere.DevTools;

/// <summary>
/// The page "debugger": a button at the bottom of the screen that opens the developer panel, whose tabs edit the player's state and
/// open every feature. The interface makes it only in debug mode.
/// </summary>
public sealed partial class Debugger : UIBase
{
    const int MostPathLetters = 4096;

    static Debugger? current;

    /// <summary>The one panel; only debug mode has it, so ask <see cref="Exists"/> first.</summary>
    public static Debugger Instance => current!;

    public static bool Exists => current is { IsAlive: true };

    public override UIPageType type => UIPageType.Overlay;

    /// <summary>The panel is up, not just its button.</summary>
    public bool IsOpen => main.Active;

    protected override void Subscribe()
    {
        current = this;
        main.Active = collectionPanel.Active = false;
        importPath.MaxLength = MostPathLetters;
        ShowDayCounter();
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    public void Open()
    {
        questChain.Text = "c1_1";
        dailyMapName.Text = "daily_1";
        textLanguage.Text = "SYSTEM LANGUAGE: " + CultureInfo.CurrentUICulture.EnglishName;
        textRegion.Text = "REGION: " + RegionInfo.CurrentRegion.TwoLetterISORegionName;
        main.Active = true;
        Game.Instance.OnChangeState(GameStates.UI);
        ShowDayCounter();
    }

    /// <summary>The panel's button counts down to the next day, when the daily resets are due.</summary>
    void ShowDayCounter() => dayCounter.InitDayCounter(Texts.Get("ui/debug/open"));

    public void Close()
    {
        main.Active = collectionPanel.Active = false;
        // Closing it from the landing screen or during a change of maps must not start play.
        if (Game.Instance.State == GameStates.UI) Game.Instance.OnChangeState(GameStates.Normal);
    }

    /// <summary>Removes the panel until the next start in debug mode.</summary>
    public void KillDebugger()
    {
        Close();
        Discard();
    }

    /// <summary>Shows one of the tabs by its name, as a click on it does.</summary>
    public void ShowTab(string name)
    {
        var index = TabNames.IndexOf(name);
        tabs.Selected = index;
        ShowTab(index);
    }

    public override bool OnBackKey()
    {
        if (collectionPanel.Active) CloseCollectionDebugger();
        else if (main.Active) Close();
        else return false;
        return true;
    }
}
