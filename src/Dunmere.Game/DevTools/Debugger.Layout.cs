/*
 * Builds the panel's widget tree: the button that opens it, the main window with its tabs, and the
 * item window. Layout first creates the windows, which sets the shared fields such as pages, and
 * then mounts one page for each tab name into pages. From then on ShowTab switches pages by their
 * position, so the names, the pages and the children of pages must keep one order.
 */
using System.Collections.Immutable;

namespace Dunmere.DevTools;

public sealed partial class Debugger
{
    const float WindowWidth = 1780, PagesHeight = 640, FieldWidth = 300;
    const float ItemCellSize = 120;

    /// <summary>
    /// Each name serves twice: as the name its page is mounted under and as the end of a text key,
    /// such as "ui/debug/tab_cheats". A new tab needs an entry here and one at the same position in
    /// Pages.
    /// </summary>
    public static readonly ImmutableArray<string> TabNames =
        ["cheats", "world", "data", "feature", "event", "leaderboard", "level", "log", "ads", "unlock"];

    Widget main = null!, collectionPanel = null!, pages = null!;
    GridPanel collectionConainer = null!;
    Tabs tabs = null!;
    UITextCounter dayCounter = null!;
    Label textLanguage = null!, textRegion = null!;
    /// <summary>
    /// These are set by the page methods of the cheats, world and data tabs, through the out
    /// arguments of Field, and are null until those pages are laid out.
    /// </summary>
    TextInput questID = null!, questChain = null!, mapChapter = null!, mapID = null!, characterName = null!;
    TextInput dailyMapName = null!, chapterMapName = null!, assetsLabel = null!, importPath = null!;

    protected override Node Layout()
    {
        var root = new Widget("root").Stretch().With(
            OpenButton(),
            main = Group("main", Kit.Backdrop(), MainWindow()).Stretch(),
            collectionPanel = Group("collection", Kit.Backdrop(CloseCollectionDebugger), CollectionWindow()).Stretch());
        // Mounted on the root and not inside main, so that its lines do not depend on whether the
        // main window is shown.
        UIView.Mount(new DebugMessage(), "message", root);
        // This must follow the tree above, because MainWindow is what sets pages. The first page
        // starts shown and the others hidden.
        foreach (var (index, page) in Pages().Index()) UIView.Mount(page, TabNames[index], pages, isShown: index == 0);
        return root;
    }

    TextButton OpenButton()
    {
        // Between the two rows of the bottom bar, which fill both lower corners once the features open.
        var button = Kit.SmallButton("", Tone.Plain, Open, 260).Named("btn_debugger").At(Anchors.Bottom, 0, 24);
        // The button is made with an empty caption, and the counter is added to its label.
        dayCounter = button.Label.Named("text").Add<UITextCounter>();
        return button;
    }

    StackPanel MainWindow()
    {
        var window = Kit.Window("window", WindowWidth, out var title, out btnClose,
            tabs = Kit.Tabs(160, ShowTab, TabNames.Select(name => "ui/debug/tab_" + name)),
            pages = new Widget("pages").Sized(WindowWidth - 104, PagesHeight),
            Row("system", 40, textLanguage = Kit.Text(size: Theme.SmallSize), textRegion = Kit.Text(size: Theme.SmallSize)));
        title.Text = Texts.Get("ui/debug/title");
        btnClose.Clicked.Add(Close);
        return window;
    }

    StackPanel CollectionWindow()
    {
        // Ten cells of 120 take 1200 of the 1400 units of scroll width, which leaves 200 for the
        // gaps. Check this before changing ItemCellSize or the number of columns.
        var window = Kit.Window("window", 1500, out var title, out var close,
            Kit.Scroll(Axis.Vertical, 1400, 720, collectionConainer = Cells("container", 10, 16)));
        title.Text = Texts.Get("ui/debug/items");
        close.Clicked.Add(CloseCollectionDebugger);
        return window;
    }

    void ShowTab(int index)
    {
        // Works by position alone, so any other child put into pages would shift the tabs.
        foreach (var (i, page) in pages.Children.Index()) page.Active = i == index;
    }

    /// <summary>The tabs in the order of <see cref="TabNames"/>.</summary>
    IEnumerable<UIView> Pages() =>
    [
        new DebugTab(CheatsPage), new DebugTab(WorldPage), new DebugTab(DataPage), new DebugFeature(), new DebugEventMap(),
        new DebugLeaderboard(), new DebugLevel(), new DebugLog(), new DebugAdNetwork(), new DebugUnlocker(),
    ];

    /// <summary>One of the panel's own tabs, whose buttons call the panel.</summary>
    sealed class DebugTab(Func<Node> build) : UIView
    {
        /// <summary>
        /// The delegate is a method of the panel, so the fields that it creates land in the panel
        /// and not in this view.
        /// </summary>
        protected override Node Layout() => build();
    }
}
