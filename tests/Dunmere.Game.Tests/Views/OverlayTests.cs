/*
 * Checks what is drawn over the map: bubbles, info windows, the fix window and the hint arrow.
 * Tests open an overlay through its manager or an event, let game time run, then click and look at
 * what is left on show. Test bubbles share one name and one place over the pine, so a click on the
 * pine's canvas point meets the bubble first.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Views;

/// <summary>Bubbles, info windows, the fix window and hints.</summary>
public class OverlayTests : MapViewTest
{
    static BubbleManager Bubbles => BubbleManager.Instance;

    static string? ShownInfo => UI.Instance.infoPage.Shown?.Name;

    [Fact]
    public void APriceStepsOutFromUnderTheQuestCard()
    {
        var card = UI.Instance.uiMain.uiQuest.scrollController.GetSlot(0)!;
        // This world point lies under the quest card, 50 below the card's centre. A price left
        // there would be covered, and its button could not be clicked.
        var underCard = Stage.Camera.CanvasToWorld(card.Centre - new Vector2(0, 50));
        InfoSystem.Instance.OnInfoBubbleButton(underCard, "wood", 4, () => { });
        game.Run(1);
        Assert.True(HeadlessHost.CanClick(HeadlessHost.FindShown("info/btn_fix")!));
    }

    [Fact]
    public void ANameHasOneBubble_WhoseClickDoesNotReachTheMap()
    {
        var (hp, taps) = (Pine.hp, "");
        Bubbles.CreateBubble(Bubble(BubbleType.Think, () => taps += "old"));
        // Same name as the bubble before, so this one takes its place: the tap adds only "new",
        // and the pine beneath loses no hp.
        Bubbles.CreateBubble(Bubble(BubbleType.Icon, () => taps += "new"));
        game.Run(0.4f);
        game.Click(OnCanvas(Pine));
        Assert.Equal(("new", hp), (taps, Pine.hp));

        Bubbles.OnRelease();
        // Made without a tap action after the release, this bubble leaves the collection empty.
        Bubbles.CreateBubble(Bubble(BubbleType.Icon));
        Assert.Empty(Bubbles.Bubbles);
    }

    [Theory]
    [InlineData(BubbleType.Text, false, false)]
    [InlineData(BubbleType.Text, true, true)]
    [InlineData(BubbleType.NPCText, false, false)]
    public void ACountdownVanishesUnlessTapped(BubbleType kind, bool isTapped, bool stays)
    {
        Bubbles.CreateBubble(Bubble(kind, () => { }));
        game.Run(0.4f);
        if (isTapped) game.Click(OnCanvas(Pine));
        // With the 0.4 seconds before, an untapped bubble has had 3.4 seconds and must be gone,
        // although its argument gives secRemain as 90.
        game.Run(3);
        Assert.Equal(stays, Bubbles.Bubbles.ContainsKey("test"));
    }

    [Fact]
    public void AFollowingBubbleKeepsToItsCreatureUntilTapped()
    {
        Stage.Camera.Position = PlayerView.Position;
        Bubbles.CreateBubble(Bubble(BubbleType.Follow, () => { }));
        Player.Move(Player.x - 3, Player.y, 5);
        game.Run(1);
        // The point is asked for after the creature has walked for a second, so the tap removes
        // the bubble only if it has kept up.
        game.Click(Stage.Camera.WorldToCanvas(PlayerView.GetBubblePoint()));
        Assert.False(Bubbles.Bubbles.ContainsKey("test"));
    }

    [Fact]
    public void AnInfoWindowReplacesTheLast_AndGivesWayToAPage()
    {
        game.Click(OnCanvas(Pine));
        Assert.Equal("hp", ShownInfo);

        var paid = 0;
        InfoSystem.Instance.OnInfoBubbleButton(Pine.viewObject.Position, "wood", 2, () => paid++);
        game.Run(0.3f);
        game.Click("btn_fix");
        // The button ran the payment once and closed the window that had replaced "hp".
        Assert.Equal((1, null), (paid, ShownInfo));

        InfoSystem.Instance.OnInfoRelic(Pine.viewObject.Position, "wood", 1, 2, 60);
        Game.Instance.OnChangeState(GameStates.UI);
        game.Step();
        Assert.Null(ShownInfo);
    }

    [Fact]
    public void SpeechGoesByItself_TwoSecondsAfterTheLatestWords()
    {
        foreach (var words in (string[])["Hello", "Again"])
        {
            InfoSystem.Instance.OnSpeechBubble(Pine.viewObject.Position, words);
            // 1.8 seconds is short of the two allowed. After the second words 3.6 have passed in
            // all, so the window is still up only because new words restart the count. The 0.6
            // below makes 2.4 since the latest.
            game.Run(1.8f);
            Assert.Equal(("speech_bubble", Vector2.One), (ShownInfo, UI.Instance.infoPage.Shown?.Scale));
        }

        game.Run(0.6f);
        Assert.Null(ShownInfo);
    }

    [Fact]
    public void TheFixWindowListsOnlyThisLevelsMaterials_AndItsFindButtonPointsAtASource()
    {
        UI.Instance.OpenPage("fix");
        string[] materials = ["stone^1&clay^1&grass^1", "wood^999"];
        EventManagerCustom.TriggerEvent(EventName.OpenFixUI, new FixArgUI { level = 1, fixMatArray = materials });
        // The level picks the entry, counted from 1: the first lists three materials parted by
        // "&", the second only wood. Opening level 2 after level 1 also shows that the earlier
        // slots are gone, since Single fails on more than one.
        EventManagerCustom.TriggerEvent(EventName.OpenFixUI, new FixArgUI { level = 2, fixMatArray = materials });
        game.Run(0.4f);
        Assert.Equal("wood", Assert.Single(HeadlessHost.Shown<ItemSlot>(), slot => slot.Path.Contains("fix/")).Item);

        Assert.Equal(Pine.viewObject.GetTipPoint(), PointedAt(() => game.Click("slot_0/btn_find")));
        game.Run(1.5f);
        Assert.Equal(GameStates.Normal, game.State);
    }

    [Fact]
    public void ASearchPrefersTheNearestUnitInReach_AndSaysWhenThereIsNone()
    {
        var weeds = Controller.unitSystem.unitDict.Values.Where(unit => unit.unit.name == "weeds").ToList();
        var (north, south) = (weeds.MinBy(unit => unit.y)!, weeds.MaxBy(unit => unit.y)!);
        foreach (var nearest in (UnitObject[])[north, south])
        {
            // Moving the camera changes which of the weeds is nearest, so each end of the map must
            // win in its turn.
            Stage.Camera.Position = nearest.viewObject.Position;
            var point = PointedAt(() => HintSystem.Instance.OnFindFuzzy("weeds", isFocus: false));
            Assert.Equal(nearest.viewObject.GetTipPoint(), point);
        }

        var tip = "";
        EventManager.StartListening(EventName.AddTips, e => tip = e.stringValue);
        // With nothing found no arrow event is sent, so the result stays null and the player gets
        // a tip instead.
        Assert.Null(PointedAt(() => HintSystem.Instance.OnFind(HintType.Unique, "nothing")));
        Assert.Equal("tip/not_on_this_map", tip);
    }

    [Fact]
    public void AHintWaitsForItsMapToOpen()
    {
        // Asked for while the test map is still open. The arrow event has to come during the map
        // change, and it points at the player.
        HintSystem.Instance.NextMapFind(Map.Home, "mimo");
        var point = PointedAt(() => game.ChangeMap(Map.Home));
        Assert.Equal(PlayerView.GetTipPoint(), point);
    }

    /// <summary>
    /// Returns the position from the last arrow event sent while the search runs, or null if there
    /// was none. An event that comes after the return is missed, so the search must cause it before
    /// it ends.
    /// </summary>
    static Vector2? PointedAt(Action search)
    {
        Vector2? point = null;
        EventManager.StartListening(EventName.ShowHintArrowWorldUI, e => point = e.position);
        search();
        return point;
    }

    BubbleArg Bubble(BubbleType kind, Action? onTap = null) => new()
    {
        bubbleType = kind, bubbleName = "test", iconName = "wood", secRemain = 90, isVanish = true, onSelectAction = onTap,
        pos = ((UnitViewObject)Pine.viewObject).GetCentrePoint(), ViewObjectBase = PlayerView,
    };
}
