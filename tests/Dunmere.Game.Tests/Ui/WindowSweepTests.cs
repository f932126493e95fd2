using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Ui;

/// <summary>Every window of the gallery must close both ways and leave the game playable.</summary>
public class WindowSweepTests
{
    /// <summary>An exhibit may be a window over another, and closing one may bring up the next.</summary>
    const int MostStacked = 4;

    public static TheoryData<string, bool> Windows
    {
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

    [Theory]
    [MemberData(nameof(Windows))]
    public void AWindowClosesAndLeavesTheGamePlayable(string name, bool byEscape)
    {
        using var game = HeadlessGame.AtHome();
        Exhibits.All.Single(exhibit => exhibit.Name == name).Open(game);
        game.Run(1.5f);
        Assert.NotNull(CloseButton());

        for (var i = 0; i < MostStacked && CloseButton() is { } close; i++)
        {
            if (byEscape) game.PressEscape();
            else game.Click(close);
            game.Run(1);
        }

        Assert.Null(CloseButton());
        Assert.Equal(GameStates.Normal, game.State);
        Assert.False(Stage.Camera.Blur, "the map is still blurred");
        Assert.True(Stage.Camera.InputEnabled, "the camera is locked");
        Assert.False(Game.Instance.isHoldLoading);
        Assert.Equal(1, Time.Scale);
        Assert.True(HeadlessHost.CanClick(UIBottom.Instance.inventory), "the bottom bar is hidden or covered");
        Assert.True(HeadlessHost.CanClick(UITop.Instance.btnHamburger), "the top bar is hidden or covered");
        Assert.True(UILeft.Instance.IsRunning, "the left bar is hidden");
        Assert.True(WidgetLayers.At(Screen.Centre) is not { } widget || widget.GetInParent<Pinned>() != null,
            "something covers the map");
    }

    static Widget? CloseButton() => HeadlessHost.FindShown("btn_close");
}
