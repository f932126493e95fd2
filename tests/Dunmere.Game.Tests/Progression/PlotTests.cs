/*
 * Plays the story's dialogs, begun by completing a quest or by calling the plot system directly,
 * and ends them by clicks, by Escape, by another plot or by closing their page. The announcements
 * of StartPlot and EndPlot show which plots ran and that each ended once. Where AssertPlayable
 * follows, the game must also be back in the player's hands.
 */
using Dunmere.Headless;
using static Dunmere.Tests.Progression.StoryGame;

namespace Dunmere.Tests.Progression;

public class PlotTests
{
    static PlotSystem Plots => PlotSystem.Instance;

    [Fact]
    public void ACompletedQuestIsFollowedByItsPlotOneLineForEachClick()
    {
        using var game = new StoryGame("1_2");
        Fulfil();
        // Waits until the button can be clicked, not merely seen, before the speaker and voice are
        // read.
        game.RunUntil(() => HeadlessHost.FindShown("btn_skip") is { } skip && HeadlessHost.CanClick(skip));
        Assert.Equal(("Zivu", "voice_zivu"), (TextAt("name_right/title"), Mixer.Voice.Clip?.Name));
        Assert.Equal((15, 4), (UnitManager.Instance.playerObject!.x, UnitManager.Instance.playerObject.y));

        game.Click("btn_next");
        game.Click("btn_next");
        Assert.Equal(("Mimo", Texts.Dialog("plot/002_cabin/2")), (TextAt("name_left/title"), TextAt("box/text")));
        Assert.Equal("voice_mimo", Mixer.Voice.Clip?.Name);
        // Mimo says this line to a tune of its own, not the voice's motif.
        var voice = Catalogue.Clip("voice_mimo")!;
        // Both clips carry the name voice_mimo, so only the rendered sound tells the line's own
        // tune from the plain voice.
        Assert.Equal(voice.Say(Texts.Dialog("plot/002_cabin/2")).Render(), Mixer.Voice.Clip!.Render());
        Assert.NotEqual(voice.Render(), Mixer.Voice.Clip.Render());
        for (var i = 0; i < 2; i++)
        {
            // Checked before each of the last two clicks, so the plot may end only after the final
            // one.
            Assert.Empty(game.Announced(ActionType.EndPlot));
            game.Run(0.4f);
            game.Click("btn_next");
        }
        game.Run(1);

        Assert.Equal(["002_cabin"], game.Announced(ActionType.StartPlot));
        Assert.Equal(["002_cabin"], game.Announced(ActionType.EndPlot));
        Assert.Null(Mixer.Voice.Clip);
        Assert.Equal("Trim 2 bushes right down", TextAt("slot/task"));
        game.AssertPlayable();
    }

    [Fact]
    public void GainsStillFlyingLandBeforeTheDialogOpensOverTheirPathAndLaterOnesArriveAtOnce()
    {
        using var game = new StoryGame("1_2");
        var landed = 0;
        game.Run(1);
        // Launched right before the quest completes, so the three coins are still in the air when
        // the dialog comes. Each adds one to landed on arrival.
        UIVFXManager.Instance.PlayCollectItemFX(Currency.Coin, Screen.Centre, 3, FlyerAnimationType.Generic, false, false, () => landed++);
        Fulfil();
        game.RunUntil(() => HeadlessHost.FindShown("btn_skip") is not null);
        Assert.Equal(3, landed);
        Assert.DoesNotContain(HeadlessHost.Shown<Picture>(), picture => picture.Name == "flyer");

        UIVFXManager.Instance.PlayCollectItemFX(Currency.Coin, Screen.Centre, 2, FlyerAnimationType.Generic, false, false, () => landed++);
        // No time has run since the call, so with the dialog open both coins must have landed
        // within it: 3 + 2 = 5.
        Assert.Equal(5, landed);
        Assert.DoesNotContain(HeadlessHost.Shown<Picture>(), picture => picture.Name == "flyer");
    }

    /// <summary>
    /// The first plot is interrupted once shortly after its start and once when it has been running
    /// for two seconds.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(2)]
    public void APlotThatIsCutShortByAnotherStillEnds(float secondsBetween)
    {
        using var game = new StoryGame();
        Plots.StartPlot(Map.Home, "1_1", isEvent: false, isFocus: true);
        game.Run(secondsBetween);
        // Of these names only 1_2 leads to a plot being started; the unknown one before it is
        // passed over.
        Plots.CheckMark(["no plot", "1_2", "1_3"]);
        game.Run(2.5f);
        game.PressEscape();
        game.Run(1);

        Assert.Equal(["001_meet_zivu", "002_cabin"], game.Announced(ActionType.EndPlot));
        game.AssertPlayable();
    }

    [Fact]
    public void APlotWhosePageIsClosedFromOutsideEndsOnceAndOpensItsFeature()
    {
        using var game = new StoryGame();
        Plots.StartPlot(Map.Home, "1_40", isEvent: false, isFocus: false);
        game.Run(1);
        // Closes the page without using the dialog's own buttons; the plot must notice this,
        // announce its end and still unlock the cards.
        UI.Instance.CloseCurrentActivePage();
        // The long wait leaves time for a second EndPlot, which would show up in the list below.
        game.Run(4);

        Assert.Equal(["s013_card"], game.Announced(ActionType.EndPlot));
        Assert.True(GameData.functionUnlock.unlockCard);
        game.AssertPlayable();
    }

    [Fact]
    public void TheWinWindowWaitsForThePlotOfItsPortal()
    {
        using var game = new StoryGame("1_37");
        HeadlessGame.OpenChapter("c1");
        game.ChangeMap("c1_3");
        ((BuildingGenericObject)UnitManager.Instance.GetUnitTarget("portal")!).OnPortalComplete();
        // Eight seconds pass with the plot unread, and the win window must still hold back; it may
        // come only after the skip.
        game.Run(8);
        Assert.False(UI.Instance.IsActive("win"));

        game.Click("dialog/btn_skip");
        game.WaitToClick("win/main/btn_next");
    }

    [Fact]
    public void ANewGameOpensOnTheFirstPlotAndLeavesThePlayerWithTheFirstQuest()
    {
        using var game = new HeadlessGame { SkipIntro = false }.Play();
        // Escape gets past the intro, which this game, unlike the story games above, is told not
        // to skip.
        game.PressEscape();
        game.RunUntil(() => Plots.IsPlaying);
        game.Run(2);
        Assert.Equal(Texts.Dialog("plot/000_new_adventure/1"), TextAt("box/text"));
        game.Click("dialog/btn_skip");
        game.RunUntil(() => game.State == GameStates.Normal);
        Assert.Equal("Pull up 3 weeds", TextAt("slot/task"));
    }
}
