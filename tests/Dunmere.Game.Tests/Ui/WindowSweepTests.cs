/*
 * Opens the exhibits of the gallery that are windows, one per case in a fresh game, and checks
 * that each can be left by click and by Escape. Required ties the page, popup and message tables
 * to exhibit names, so a window added to a table without an exhibit fails the completeness test.
 * Messages that cannot be closed are listed in Unclosable, and the failures among them are tested
 * through their restart button instead. Every route ends in AssertPlayable, which looks for
 * anything left behind.
 */
using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Ui;

/// <summary>Every window of the gallery must close both ways and leave the game playable.</summary>
public class WindowSweepTests
{
    /// <summary>An exhibit may be a window over another, and closing one may bring up the next.</summary>
    const int MostSeconds = 8;

    /// <summary>Only the game takes these away, or a restart.</summary>
    static readonly string[] Unclosable =
    [
        "page_loading", "msg_loading", "msg_out_of_battery", "msg_fatal_error", "msg_fatal_error_package", "msg_timeout",
        "msg_timeout_loading", "msg_timeout_package", "msg_map_fault", "msg_newer_save",
    ];

    /// <summary>The name of each window, by the name of the exhibit that must show it.</summary>
    static readonly Dictionary<string, string> Required = new(
    [
        .. PageTable.Pages.Keys.Select(name => KeyValuePair.Create("page_" + name.Replace('/', '_'), name)),
        .. PopupTable.Popups.Keys.Select(name => KeyValuePair.Create("popup_" + name, name)),
        .. UIMessage.Templates.Keys.Select(name => KeyValuePair.Create(name, name)),
    ]);

    public static TheoryData<string, bool> Windows
    {
        // Each exhibit gives two cases: false leaves it by clicking its exit, true by Escape.
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var exhibit in Exhibits.All.Where(exhibit => exhibit.IsWindow))
            {
                cases.Add(exhibit.Name, false);
                cases.Add(exhibit.Name, true);
            }
            return cases;
        }
    }

    [Fact]
    public void NoWindowIsLeftOutOfTheGalleryOrTheSweep()
    {
        Assert.Empty(Required.Keys.Except(Exhibits.All.Select(exhibit => exhibit.Name)));

        // A puzzle is left from its failure panel: on the board, Escape only asks.
        var swept = Exhibits.All.Where(e => e.IsWindow).Select(e => e.Name.Replace("tilematch_failure", "tilematch"));
        // A required window must be swept unless it is listed as unclosable, so a new window that
        // is not marked as one in the gallery is reported here by name.
        Assert.Empty(Required.Keys.Except(Unclosable).Except(swept));
    }

    [Theory]
    [InlineData("msg_fatal_error")]
    [InlineData("msg_fatal_error_package")]
    [InlineData("msg_map_fault")]
    [InlineData("msg_timeout")]
    [InlineData("msg_timeout_loading")]
    [InlineData("msg_timeout_package")]
    public void AFailureOutlastsEscapeAndRestartsIntoAPlayableGame(string name)
    {
        using var game = HeadlessGame.AtHome();
        Open(game, name);
        // Escape must have no effect here, since the restart button has to be still there for the
        // next click.
        game.PressEscape();
        game.Click("btn_restart");
        game.Run(1);
        game.WaitForStart();
        game.Run(1);

        AssertPlayable(game);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void AWindowClosesAndLeavesTheGamePlayable(string name, bool byEscape)
    {
        using var game = HeadlessGame.AtHome();
        // The exhibit's exits are a comma-separated list added to btn_close: "a,b" gives three
        // names to look for, and an empty list adds none.
        string[] exits = ["btn_close", .. Open(game, name).Exits.Split(',', StringSplitOptions.RemoveEmptyEntries)];
        Widget? Exit() => HeadlessHost.Shown<Widget>().LastOrDefault(widget => exits.Contains(widget.Name));

        // Each turn makes at most one attempt and lets a second pass, since closing one window may
        // bring up another. A view without an exit is simply waited for, and whatever is still
        // open after eight turns fails the assertions below.
        for (var i = 0; i < MostSeconds && (Exit() != null || OpenViews.Any()); i++)
        {
            if (Exit() != null && byEscape) game.PressEscape();
            else if (Exit() is { } exit) game.Click(exit);
            game.Run(1);
        }

        Assert.Null(Exit());
        AssertPlayable(game);
    }

    /// <summary>The closed developer panel's corner button and save indicator stay, as the info bar does.</summary>
    static IEnumerable<string> OpenViews => HeadlessHost.Shown<UIView>()
        .Where(view => view is not (UIInfo or DebugMessage or Debugger { IsOpen: false })).Select(view => view.Node.Name);

    static Exhibit Open(HeadlessGame game, string name)
    {
        var exhibit = Exhibits.All.Single(exhibit => exhibit.Name == name);
        exhibit.Open(game);
        game.Run(1.5f);
        // Guards against a case that passes because nothing opened. A page keyed "a/b" has the
        // exhibit "page_a_b" and must show the view "a/b"; exhibits outside the tables have no
        // name to check.
        if (Required.TryGetValue(name, out var window)) Assert.Contains(window, OpenViews);
        return exhibit;
    }

    static void AssertPlayable(HeadlessGame game)
    {
        Assert.Empty(OpenViews);
        Assert.Equal(GameStates.Normal, game.State);
        Assert.False(Stage.Camera.Blur, "the map is still blurred");
        Assert.True(Stage.Camera.InputEnabled, "the camera is locked");
        Assert.False(Game.Instance.isHoldLoading);
        Assert.Equal(1, Time.Scale);
        Assert.True(HeadlessHost.CanClick(UIBottom.Instance.inventory), "the bottom bar is hidden or covered");
        Assert.True(HeadlessHost.CanClick(UITop.Instance.btnHamburger), "the top bar is hidden or covered");
        Assert.True(UILeft.Instance.IsRunning, "the left bar is hidden");
        // The middle of the screen must hit no widget, or one that sits inside a Pinned parent; an
        // invisible cover left by a window would be caught here.
        Assert.True(WidgetLayers.At(Screen.Centre) is not { } widget || widget.GetInParent<Pinned>() != null,
            "something covers the map");
    }
}
