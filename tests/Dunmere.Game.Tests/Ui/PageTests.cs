/*
 * Checks how UI opens, closes and caches pages, and when the main screen comes back. The Page
 * helper mounts a blank page, hidden, in the inactive group; a test then opens it with or without
 * a close handler and looks at the page groups, the game state or the bars. Message boxes lie in
 * front of pages, so Escape reaches them first.
 */
using Dunmere.Headless;
using static Dunmere.Ui.UIBase;

namespace Dunmere.Tests.Ui;

public sealed class PageTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtHome();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AskingForAnOpenPageMakesNoSecondCopy()
    {
        // The first request for a page that is not there yet returns false. Repeating it returns
        // true, as does asking for a page that is already open.
        Assert.False(UI.Instance.OpenPage("loading"));
        var page = Page("blurred");
        page.OpenUI();

        Assert.True(UI.Instance.OpenPage("loading"));
        Assert.True(UI.Instance.OpenPage("blurred"));
        Assert.Same(page.Node, UI.Instance.activePage);
        // The page was mounted in this group, so finding none here means it moved out and no copy
        // took its place.
        Assert.Null(UI.Instance.groupInactivePage.Child("blurred"));
    }

    [Fact]
    public void TheMainScreenReturnsOnlyWithTheLastBlurringPage()
    {
        var (first, second) = (Page("first"), Page("second"));
        first.OpenUI();
        second.OpenUI();
        Assert.Equal((GameStates.UI, true), (game.State, Stage.Camera.Blur));

        second.CloseUI();
        game.Run(0.5f);
        // Closing the front page already ends the blur and the UI state, but the bars stay hidden
        // until the other page closes too.
        Assert.Equal((GameStates.Normal, false), (game.State, Stage.Camera.Blur));
        Assert.False(UIBottom.Instance.inventory.ActiveInHierarchy);

        first.CloseUI();
        game.Run(0.5f);
        Assert.True(HeadlessHost.CanClick(UIBottom.Instance.inventory));
    }

    [Fact]
    public void TheCacheLimitSparesPagesThatShowOrAreAwaited()
    {
        Page("showing", UIPageType.Normal).OpenUI();
        Page("awaited");
        UI.Instance.OpenPage("awaited");
        // With the two pages above this makes one more than the limit, so exactly one has to go.
        // The two oldest are spared, one being open and the other asked for, which leaves page0 as
        // the oldest to drop.
        var others = Enumerable.Range(0, UI.MaxCachedPages - 1).Select(i => Page($"page{i}")).ToList();

        others[^1].OpenUI();
        others[^1].CloseUI();

        Assert.Equal([true, true, false, true], ((string[])["showing", "awaited", "page0", "page1"])
            .Select(n => UI.Instance.FindPage(n) != null));
    }

    [Fact]
    public void EscapeRunsTheOwnersCloseOfTheFrontWindowOnly()
    {
        var closed = new List<string>();
        var (back, front) = (Page("back"), Page("front", UIPageType.Subpage));
        back.OpenUI(() => closed.Add("back"));
        front.OpenUI(() => closed.Add("front"));
        MessageManager.Instance.OnWarning("Sure?", () => closed.Add("confirmed"));

        // Closes the warning without running its confirm action, so the list stays empty. The next
        // Escape reaches the front page and runs its handler, not that of the page behind.
        game.PressEscape();
        Assert.Empty(closed);
        game.PressEscape();
        Assert.Equal(["front"], closed);
    }

    [Fact]
    public void AClickBesideAWindowClosesItUnlessItEndsADoubleClick()
    {
        var page = Page("window", hasCloseButton: true);
        // The page's own CloseUI is the handler, so a click outside really closes it.
        page.OpenUI(page.CloseUI);

        // Follows the opening at once and is taken as the end of a double click. After half a
        // second the same click closes the window.
        game.Click(new Vector2(100));
        Assert.True(page.IsRunning);

        game.Run(0.5f);
        game.Click(new Vector2(100));
        Assert.False(page.IsRunning);
    }

    [Fact]
    public void EscapeNeitherClosesAPageWithoutACloseNorQuits()
    {
        // No handler and no close button, so Escape has nothing to run; a toast would mean it had
        // been passed on as a wish to quit.
        Page("story").OpenUI();
        game.PressEscape();

        Assert.True(UI.Instance.IsActive("story"));
        Assert.Empty(HeadlessHost.Shown<Toast>());
    }

    [Theory]
    [InlineData("order", false)]
    [InlineData("map", true)]
    public void SleepClosesPassingWindowsButNotTheOnlyWayOn(string page, bool stays)
    {
        Page(page).OpenUI();
        MessageManager.Instance.OnTimeout();
        MessageManager.Instance.OnAccountLinkFailed();
        MessageManager.Instance.OnLoading();
        MessageManager.Instance.OnLoading();
        MessageManager.Instance.OnTravel("c1_1");

        game.Sleep(TimeSpan.FromSeconds(30));

        Assert.Equal(stays, UI.Instance.IsActive(page));
        // Of the boxes raised, only the travel question is closed by the sleep, and loading, asked
        // for twice, is there once.
        Assert.Equal(["msg_timeout", "msg_generic", "msg_loading"], UI.Instance.messagePage.Boxes.Select(box => box.Node.Name));
    }

    /// <summary>
    /// Mounted but not shown: the caller decides when and with which handler it opens.
    /// </summary>
    static UIBase Page(string name, UIPageType type = UIPageType.Blur, bool hasCloseButton = false) =>
        UIView.Mount(new BlankPage(type, hasCloseButton), name, UI.Instance.groupInactivePage, isShown: false);

    sealed class BlankPage(UIPageType pageType, bool hasCloseButton) : UIBase
    {
        public override UIPageType type => pageType;

        /// <summary>
        /// The window variant fills btnClose through its out argument; the card has no such button.
        /// </summary>
        protected override Node Layout() =>
            hasCloseButton ? Kit.Window("main", 600, out _, out btnClose) : Kit.Card("main", 400, 300);
    }
}
