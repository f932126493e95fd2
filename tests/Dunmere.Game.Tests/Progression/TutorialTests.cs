/*
 * Checks the lessons that darken the screen around a target, and the hints, gifts and help cards
 * that go with them. Some tests bring a lesson from TutorialExhibits to a chosen step through
 * Play; others start from NewPlayer and let the game's own events begin it. Tutorial.Instance
 * holds the running lesson and its overlay, which are not the same thing: the overlay can be
 * hidden while the lesson still runs, so the tests look at either as needed. Most end by proving
 * that the game can be played on, since a lesson that is left behind would block all input.
 */
using Dunmere.Headless;
using Dunmere.Tools;
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tests.Progression;

public class TutorialTests
{
    public static TheoryData<string> Lessons => [.. TutorialExhibits.Lessons.Select(lesson => lesson.Name)];

    /// <summary>
    /// Pairs each lesson with each of its step numbers, counted from zero: a lesson of three steps
    /// gives the cases 0, 1 and 2. New lessons are thus covered without a change here.
    /// </summary>
    public static IEnumerable<object[]> Steps => TutorialExhibits.Lessons
        .SelectMany(lesson => Enumerable.Range(0, lesson.Steps), (lesson, i) => new object[] { lesson.Name, i });

    static TutorialOverlay Overlay => Tutorial.Instance.Overlay;

    [Theory]
    [MemberData(nameof(Lessons))]
    public void ALessonCanBeFollowedToItsEndWhateverIsClickedBesideTheHole(string name)
    {
        using var game = new StoryGame();
        var lesson = Play(game, name, 0);
        for (var i = 0; i < lesson.Steps; i++)
        {
            game.RunUntil(() => Overlay.IsShown);
            // Lets the overlay settle after it appears, before bounds are compared and clicks are
            // made.
            game.Run(0.4f);
            var (step, target) = (Tutorial.Instance.Running!.Step, Overlay.Target!);
            Assert.False(FindShown("tutorial/bubble")?.Bounds.IntersectsWith(target.Bounds) ?? false, $"{target} is covered");
            if (step.Corner > 0)
            {
                // Clicks at the right edge, halfway down, which is beside the hole: the step must
                // neither advance nor end.
                game.Click(new Vector2(Screen.CanvasSize.X - 2, Screen.Centre.Y));
                Assert.Same(step, Tutorial.Instance.Running?.Step);
                // A locked step need not offer its close button; any other must have one that can
                // really be clicked, not merely seen.
                Assert.True(step.IsLocked || CanClick(FindShown("tutorial/btn_close")!), $"step {i} cannot be skipped");
            }
            TutorialExhibits.Follow(game);
        }

        Assert.Null(Tutorial.Instance.Running);
        AssertCanPlayOn(game);
    }

    /// <summary>The guide is set beside the title or control, reaching into it from the left by so many units.</summary>
    [Theory]
    [InlineData("tutorial/bubble/main/speech", "active/order/title", 24, true)]
    [InlineData("tutorial/btn_close", "active/order/btn_close", 12, true)]
    [InlineData("tutorial/bubble/main/speech", "active/order/title", 1, false)]
    public void TheLayoutCheckFindsAGuideOverAnyPartOfAWindowsTitleOrControls(string guide, string covered, float depth,
        bool isFault)
    {
        using var game = new StoryGame();
        Play(game, "order", 0);
        Assert.Empty(LayoutCheck.Faults());

        var (moved, under) = (FindShown(guide)!, FindShown(covered)!);
        // Puts the guide's right edge the given depth inside the covered widget and levels their
        // centres. If the guide ends at 300 and the title begins at 500, a depth of 24 moves it by
        // 224, to end at 524. An overlap of 1 has to pass as mere touching.
        var reach = new Vector2(under.Bounds.Left + depth - moved.Bounds.Right, under.Centre.Y - moved.Centre.Y);
        moved.Position += reach;

        Assert.Equal(isFault, LayoutCheck.Faults().Any(fault => fault.StartsWith($"{moved} covers {under}")));
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void EscapeLeavesAnyStep(string name, int step)
    {
        using var game = new StoryGame();
        Play(game, name, step);
        game.PressEscape();
        Assert.Null(Tutorial.Instance.Running);
        AssertCanPlayOn(game);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void AGameThatIsQuitAtAnyStepGoesOn(string name, int step)
    {
        using var game = new StoryGame();
        Play(game, name, step);
        game.Reload();
        game.Run(1);
        game.AssertPlayable();
    }

    /// <summary>This also reaches the scripts whose windows never open, or lack what they point at.</summary>
    [Fact]
    public void AScriptWithoutItsPageNeverDarkensTheScreen()
    {
        using var game = new StoryGame();
        // Scripts without a page are left out, because they have no window whose absence could
        // stop them.
        foreach (var script in PageTutorials.All.Select(tutorial => tutorial.Script).Where(script => script?.Page != null))
        {
            Tutorial.Instance.Play(script!);
            // Nothing has opened the page, so the script has to give up by itself within this
            // time, without showing its overlay once. The next one then starts with no lesson
            // running.
            Assert.False(game.TryRunUntil(() => Overlay.IsShown, 2.5f));
            Assert.Null(Tutorial.Instance.Running);
        }
        game.AssertPlayable();
    }

    [Fact]
    public void AStepMakesWayForAMessageAndEndsWithItsPage()
    {
        using var game = new StoryGame();
        Play(game, "sawmill", 1);
        MessageManager.Instance.MsgTutorial("portal");
        game.Run(3);
        // The step is hidden by the message but not over: once the message is confirmed, the same
        // lesson points at its button again.
        Assert.False(Overlay.IsShown);
        game.Click("btn_confirm");
        game.Step();
        Assert.Equal("btn_craft", Overlay.Target?.Name);

        // Closing the menu takes away the page that the lesson belongs to, which has to end it
        // without any click on the overlay.
        Menu.Instance.CloseCraftMenu();
        game.Run(1);
        Assert.Null(Tutorial.Instance.Running);
        game.AssertPlayable();
    }

    [Fact]
    public void TheConstructionLessonEndsAtAMaterialThatIsShort()
    {
        using var game = NewPlayer();
        game.ChangeMap("test_1");
        // The sticks are all that is added, so the lesson can be followed through its first step
        // and then meets a material that is lacking.
        Inventory.Instance.Add("stick", 4);
        UnitManager.Instance.GetUnitTarget("weaver")!.OnSelect();
        TutorialExhibits.Follow(game);
        Assert.False(Overlay.IsShown);
        // The window under the lesson must still take clicks after the lesson has ended.
        game.Click("construct/main/btn_close");
    }

    [Theory]
    [InlineData(0, "btn_fill")]
    [InlineData(1, "btn_fill")]
    [InlineData(-1, "main")]
    public void TheOrderLessonPointsAtDeliverOnlyForAnOrderThatCanBeFilled(int stocked, string pointedAt)
    {
        using var game = NewPlayer();
        OrderSystem.Instance.Open();
        // A negative number stocks nothing. Otherwise the goods for one order are added, which
        // need not be the order chosen below.
        if (stocked >= 0)
            foreach (var (item, count) in GameData.userOrder.userOrderList[stocked].Requests) Inventory.Instance.Add(item, count);
        // The first slot is chosen in all three cases. When the second order is the one in stock,
        // the lesson still has to end up at an order that can be filled.
        OrderSystem.Instance.OnOrderSlot(0);
        game.RunUntil(() => Overlay.IsShown, 5);

        Assert.Equal(pointedAt, Overlay.Target!.Name);
        // Ties the target to the selected order: the deliver button is pointed at exactly when all
        // that this order asks for is in stock.
        Assert.Equal(Overlay.Target.Name == "main", !OrderSystem.Instance.Selected.IsAllEnough());
    }

    [Fact]
    public void ALessonAndItsGiftComeOnceAndOnlyForItsOwnBuilding()
    {
        using var game = new StoryGame();
        Play(game, "sawmill", 0);
        game.Click("tutorial/btn_close");
        // The lesson was closed and not finished, and the reload makes sure that this too is
        // remembered by the save and not just by the running game.
        game.Reload();
        game.ChangeMap("test_1");
        UnitManager.Instance.GetUnitTarget("sawmill")!.OnSelect();

        Assert.False(game.TryRunUntil(() => Overlay.IsShown, 2));
        // Five is the gift of one lesson, so the second visit has added none. The smelter's lesson
        // is still pending, as finishing one building's lesson must not use up another's.
        Assert.Equal(5, Inventory.Instance.GetItemNum("ore_copper"));
        Assert.True(TutorialSystem.Instance.IsPending("T_SmelterMenuUI"));
        Assert.Single(game.Analytics.Events, e => e.Parameters.Values.Contains("T_SawmillMenuUI"));
    }

    [Fact]
    public void TheFlowerStaysFreeUntilItIsPlaced()
    {
        using var game = new StoryGame();
        // The lesson changes the cost on this shared entry itself, so the test can watch the price
        // through it: 0 while the flower is free, and 800 once it is placed.
        var flower = GameData.allDecorDict["d1_flower2"];
        Play(game, "shop", 1);
        // Leaves the lesson first and then the shop, so that the offer has to survive both.
        game.PressEscape();
        game.PressEscape();
        game.WaitToClick("bottom/group/shop");
        TutorialExhibits.Follow(game);
        TutorialExhibits.Follow(game);
        Assert.Equal(0, flower.cost);

        game.WaitToClick("menu/btn_purchase");
        Assert.Equal(800, flower.cost);
        Assert.False(TutorialSystem.Instance.IsPending("T_DecorShopUI"));
    }

    [Fact]
    public void PlotsHintOnceGiveWoodEveryTimeAndStopAtTheDock()
    {
        using var game = NewPlayer();
        var arrows = 0;
        EventManager.StartListening(EventName.ShowHintArrowWorldUI, () => arrows++);
        for (var i = 0; i < 3; i++)
        {
            // The dock opens before the third plot ends, so that the last round shows what is
            // still given afterwards.
            if (i == 2) EventManager.TriggerEvent(EventName.OpenDockUI);
            StoryGame.Act(ActionType.EndPlot, "008_sawmill");
            game.Run(2);
        }
        // Twelve wood over three ends comes to 4 each time, whereas the arrow and the carrot come
        // only once in all.
        Assert.Equal((1, 12, 1), (arrows, Inventory.Instance.GetItemNum("wood"), Inventory.Instance.GetItemNum("carrot")));
    }

    [Fact]
    public void TheStarButtonIsPointedOutAfterTheDialogOfItsQuest()
    {
        using var game = NewPlayer();
        HeadlessGame.OpenChapter("c1");
        game.ChangeMap("c1_2");
        StoryGame.Act(ActionType.CompleteQuest, "1_30");
        // The overlay must stay away for as long as the dialog is open; only skipping it lets the
        // lesson point at the button.
        Assert.False(game.TryRunUntil(() => Overlay.IsShown, 6));
        game.Click("dialog/btn_skip");
        game.RunUntil(() => Overlay.Target == UIBottom.Instance.btnStar, 3);
    }

    [Fact]
    public void ADialogItsBannerAndItsArrowTakeTurns()
    {
        using var game = NewPlayer();
        var arrows = 0;
        EventManager.StartListening(EventName.ShowHintArrowWorldUI, () => arrows++);
        StoryGame.Act(ActionType.CompleteQuest, "1_6");
        // The unlock banner has to hold back while the dialog is open.
        Assert.False(game.TryRunUntil(() => FindShown("function_unlock") != null, 4));

        game.Click("dialog/btn_skip");
        game.Run(2);
        // Compared together to prove the order: when the banner is up, no arrow has been asked for
        // yet. It follows within the next moments.
        Assert.Equal(("Friendship", 0), (StoryGame.TextAt("banner/feature"), arrows));
        game.RunUntil(() => arrows == 1, 2);
    }

    /// <summary>The sixth of the firebot's seven steps makes the fire that completes quest 1_25.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADialogWaitsUntilALessonIsFinishedOrSkipped(bool skips)
    {
        using var game = new StoryGame("1_25");
        // Gives the map test_1 the plots of the home map. Both keys then lead to the same plots,
        // so the position emptied below is emptied for both.
        GameData.allPlot["test_1"] = GameData.allPlot[Map.Home];
        GameData.allPlot["test_1"]["1_25"][0].characterPosition = "";
        // Steps count from zero, so 6 is the last of the seven: the fire is made and the quest
        // complete, and its dialog is due while the lesson still runs.
        Play(game, "processor", 6);
        game.Run(3);
        Assert.Equal("btn_free_cooldown", Overlay.Target?.Name);

        game.Click(skips ? "tutorial/btn_close" : "btn_free_cooldown");
        game.WaitToClick("dialog/btn_skip");
        // The plot ends once, whether the lesson was finished or skipped, so neither way loses or
        // repeats it.
        Assert.Equal(["022_upgrade"], game.Announced(ActionType.EndPlot));
        AssertCanPlayOn(game);
    }

    [Fact]
    public void TheBombLessonPointsAtASourceInReachAndEndsWithTheBooster()
    {
        using var game = NewPlayer();
        Vector2? tip = null;
        EventManager.StartListening(EventName.ShowHintArrowWorldUI, e => tip = e.position);
        StoryGame.Act(ActionType.Clear, "col_box_bomb_l");
        game.RunUntil(() => Overlay.Target == UIBottom.Instance.btnBooster, 5);

        BoosterSystem.Instance.isBoosterState = true;
        EventManagerCustom.TriggerEvent(EventName.OpenBoosterUI);
        game.Run(1);
        // The event carries a position and no unit, so the source whose tip point lies nearest is
        // taken as the one pointed at. It has to be one that can be reached.
        var source = Controller.unitSystem.GetUnitByType<SourceObject>()
            .MinBy(unit => Vector2.Distance(unit.viewObject.GetTipPoint(), tip!.Value))!;
        Assert.True(source.CheckAccessibilityNoTips() && BoosterSystem.Instance.isTutorial);
        Assert.Equal(Texts.Get("tutorial/bubble/bomb_1"), StoryGame.TextAt("speech/text"));

        // Leaving the booster state is what ends the lesson and marks it as done.
        BoosterSystem.Instance.isBoosterState = false;
        game.Step();
        Assert.False(Overlay.IsShown || TutorialSystem.Instance.IsPending(PageTutorials.BoosterKey));
    }

    [Fact]
    public void TheIrrigationPuzzleIsAskedToTeachUntilItReportsAWin()
    {
        using var game = NewPlayer();
        var lessons = 0;
        EventManagerCustom.StartListening(EventName.IrrigateTutorialUI, () => lessons++);
        for (var i = 0; i < 3; i++)
        {
            // The first two openings ask for the lesson, as it has not been reported done; the
            // third comes after the report and must not, which makes two.
            if (i == 2) TutorialSystem.Instance.DoneTutorial(PageTutorials.IrrigateKey);
            EventManagerCustom.TriggerEvent(EventName.OpenIrrigateUI);
        }
        Assert.Equal(2, lessons);
    }

    [Fact]
    public void OneHelpCardShowsAtATimeAndOffersItsButtonLate()
    {
        using var game = new StoryGame();
        TutorialSystem.Instance.StartTemplateTutorial("tutorial_room", 1.5f);
        TutorialSystem.Instance.StartTemplateTutorial("tutorial_star", 1.5f);
        game.Run(1);
        // The second card is refused while the first is open, and at this point the button's delay
        // of 1.5 has not passed either. Both have to be missing for this to be null.
        Assert.Null(FindShown("tutorial_star") ?? FindShown("btn_continue"));
        game.WaitToClick("btn_continue");
        // Also proves that the refused card was not kept waiting: it does not appear after the
        // first one closes, but only when it is asked for again.
        game.AssertPlayable();

        TutorialSystem.Instance.StartTemplateTutorial("tutorial_star", 1.5f);
        Assert.NotNull(FindShown("tutorial_star"));
    }

    /// <summary>
    /// For lessons that have to begin by themselves. KeepsTutorials is set before Play, so that it
    /// holds from the start of the game.
    /// </summary>
    static HeadlessGame NewPlayer() => new HeadlessGame { KeepsTutorials = true }.Play();

    static TutorialExhibits.Lesson Play(HeadlessGame game, string name, int step)
    {
        var lesson = TutorialExhibits.Lessons.Single(lesson => lesson.Name == name);
        lesson.PlayTo(game, step);
        return lesson;
    }

    /// <summary>Escapes from all that is open and from any lesson that closing a window starts.</summary>
    static void AssertCanPlayOn(StoryGame game)
    {
        // The second pass is for a lesson that began only when the first pass closed a window.
        // Each pass ends by asserting that the game is playable.
        game.ReadOn();
        game.ReadOn();
        Assert.False(Overlay.IsShown);
    }
}
