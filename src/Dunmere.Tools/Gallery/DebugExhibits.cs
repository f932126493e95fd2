using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The developer panel: each of its tabs, the item grid and the button it lives behind.</summary>
public static class DebugExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_debugger", _ => OpenTab(Debugger.TabNames[0])),
        .. Debugger.TabNames.Skip(1).Select(tab => new Exhibit("page_debugger_" + tab, _ => OpenTab(tab))),
        new("page_debugger_items", _ =>
        {
            OpenTab("cheats");
            Debugger.Instance.OpenDebugItemPanel();
        }, IsWindow: false),
        new("main_debugger", _ => ShowDebugButton(InterfaceExhibits.ShowEverything), IsWindow: false),
        new("main_debugger_unfolded", game => ShowDebugButton(() => InterfaceExhibits.ShowUnfolded(game)), IsWindow: false),
    ];

    /// <summary>The panel's button beside every button of the main screen, none of which it may cover.</summary>
    static void ShowDebugButton(Action showMainScreen)
    {
        showMainScreen();
        Game.Instance.OnDebugMode();
    }

    static void OpenTab(string tab)
    {
        Game.Instance.OnDebugMode();
        Debugger.Instance.Open();
        Debugger.Instance.ShowTab(tab);
    }
}
