/*
 * Checks the boxes that MessageManager raises: what they charge, how often they run their callback
 * and what closes them. Each test starts its own headless game with gems unlocked, raises a box,
 * lets it appear with Run and clicks its buttons by node name. The callbacks raise a shared
 * counter, which is compared together with the balance so that a double payment or a missing one
 * shows up at once.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Ui;

public sealed class MessageTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtHome(() => GameData.functionUnlock.unlockGem = true);
    int calls;

    static MessageManager Messages => MessageManager.Instance;

    static IEnumerable<MsgBase> Boxes => UI.Instance.messagePage.Boxes;

    public void Dispose() => game.Dispose();

    [Fact]
    public void MissingItemsCostOnlyTheShortfallAndTheBoxWaitsForEnoughGems()
    {
        Inventory.Instance.Add("wood", 3);
        Inventory.Instance.Add("stone", 5);
        // Only wood is short: 5 needed, 3 held, so 2 are paid for. The 5 stones cover the 3 asked
        // for and add nothing to the price.
        var price = 2 * GameData.GetItem("wood").gemValue;
        Messages.PurchaseMissingItems("", "", ["wood^5", "stone^3"], () => calls++);
        game.Run(0.3f);

        // Confirmed without enough gems: nothing is paid or taken, and the box stays so that the
        // same button can be clicked again below.
        game.Click("btn_confirm");
        Assert.Equal((0, 3), (calls, Inventory.Instance.GetItemNum("wood")));

        // One gem above the price, so a balance of exactly 1 afterwards proves the charge.
        GameData.AddGem(price + 1);
        game.Run(0.5f);
        game.Click("btn_confirm");
        Assert.Equal((1, 1), (calls, GameData.GetGem()));
        // The held wood is used up with the purchase, while the stone, which was not short, stays
        // untouched.
        Assert.Equal((0, 5), (Inventory.Instance.GetItemNum("wood"), Inventory.Instance.GetItemNum("stone")));
    }

    [Theory]
    [InlineData("purchase", 10)]
    [InlineData("spend", 10)]
    [InlineData("free", 0)]
    [InlineData("chat", 0)]
    public void ADoubleClickChargesAndPaysOnce(string box, int cost)
    {
        GameData.AddGem(100);
        void Paid() => calls++;
        if (box == "purchase") Messages.PurchaseCurrency("", "", ["energy^5"], cost, Paid);
        else if (box == "spend") Messages.OnConfirmSpendGem(cost, Paid);
        else if (box == "free") Messages.OnDailyFreeItem("wood", 1, Paid);
        else Messages.OnChat("Hello", "wood^1", "zivu", Paid);
        game.Run(0.3f);

        // The point is found once, because the first click may close the box and a second search
        // by name would then find nothing.
        var button = HeadlessHost.FindShown("btn_confirm")!.Centre;
        game.Click(button);
        game.Click(button);

        Assert.Equal((1, 100 - cost), (calls, GameData.GetGem()));
    }

    [Fact]
    public void ADoubleClickThatOpensABoxDoesNotConfirmIt()
    {
        GameData.AddGem(100);
        // This box is opened only to learn where its confirm button sits, then closed again.
        Messages.OnConfirmSpendGem(10, null);
        game.Run(0.5f);
        var point = HeadlessHost.FindShown("btn_confirm")!.Centre;
        game.PressEscape();
        // Covers the whole area, so the first click at that point opens a box whose confirm button
        // appears under the pointer.
        UI.Instance.groupOverlayPage.AddChild(new Button("", () => Messages.OnConfirmSpendGem(10, () => calls++)).Stretch());

        game.Click(point);
        game.Run(0.2f);
        // This click completes the double click and must be ignored although the box is already
        // up. The next one, with no Run in between, counts.
        game.Click(point);
        Assert.Equal(0, calls);

        game.Click(point);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheJackpotWaitsForItsEnergyAndThenStartsTheGame()
    {
        var cost = GameData.allChest["chest_jackpot"].tier * 10;
        // Adds the difference, so energy ends one below the cost whatever the game started with.
        GameData.AddEnergy(cost - 1 - GameData.GetEnergy());
        Messages.OnJackpotChest("chest_jackpot", () => calls++);
        game.Run(0.5f);
        game.Click("btn_confirm");
        Assert.Equal((0, cost - 1), (calls, GameData.GetEnergy()));

        GameData.AddEnergy(1);
        game.Run(0.5f);
        // The full path ties the click to the jackpot box rather than to any other confirm button.
        game.Click("msg_jackpot_chest/main/btn_confirm");
        Assert.Equal((1, 0), (calls, GameData.GetEnergy()));
        Assert.Single(UI.Instance.uIPopup.Popups.OfType<PopupQuicktap>());
        Assert.Empty(Boxes);
    }

    [Theory]
    [InlineData(PuzzleType.None)]
    [InlineData(PuzzleType.Irrigate)]
    public void AcceptingAPuzzleDoesNotWinIt(PuzzleType type)
    {
        // The callback belongs to winning, so accepting only closes the box.
        Messages.OnPuzzle(type, () => calls++);
        game.Run(0.5f);
        game.Click("btn_confirm");

        Assert.Equal((0, 0), (calls, Boxes.Count()));
    }

    [Fact]
    public void EscapeCannotDismissAFailureOrSkipTheRestartOfANotice()
    {
        Messages.OnTimeout();
        game.PressEscape();
        Assert.Single(Boxes);

        // Raised while the timeout box is still open. Escape may close this notice, but the
        // restart it announces must go ahead, so the game is no longer playing.
        Messages.OnNextDay();
        game.PressEscape();
        Assert.False(Game.Instance.IsPlaying);
    }

    [Fact]
    public void RebuiltNotesCountEachWaitingCraftOnce()
    {
        // Four planks with one complete leave three waiting, the first of them due in 7 seconds.
        var mill = UnitManager.Instance.GetUnitByType<BuildingCraftObject>()[0];
        (mill.craftList, mill.completeItem, mill.craftRemainTime) = (["plank", "plank", "plank", "plank"], 1, 7);
        Messages.noteList.AddRange([Note("c1_1", 500), Note(Map.Home, 900)]);

        // Opening the home map rebuilds its notes: the old one at 900 is dropped, the one for the
        // other map stays at 500, and each waiting plank adds one craft time to the one before it.
        EventManager.TriggerEvent(EventName.OnAction, new() { action = ActionType.OpenMap, stringValue = Map.Home });

        var plank = GameData.GetItem("plank").craftTime;
        Assert.Equal([500, 7, 7 + plank, 7 + 2 * plank], Messages.noteList.Select(note => note.cooldown));
    }

    [Fact]
    public void AFinishedCraftIsAnnouncedForAWhileUnlessItFinishedDuringSleep()
    {
        // A sleep of 100 seconds outlasts the first note, which must pass in silence, and leaves
        // the second 3 seconds, so its box appears within the 4 allowed below.
        Messages.noteList.AddRange([Note(Map.Home, 90), Note("c1_1", 103)]);
        GameSaver.Instance.SaveNow();
        game.Sleep(TimeSpan.FromSeconds(100));
        Assert.Empty(Boxes);

        game.RunUntil(() => Boxes.Any(), seconds: 4);
        Assert.Empty(Messages.noteList);
        game.Run(5.6f);
        Assert.Empty(Boxes);
    }

    [Fact]
    public void ANoticeFromAnotherMapLeadsThere()
    {
        // The notice does not travel by itself: its button raises a travel box, which needs a
        // confirmation of its own.
        Messages.Notification(Note("c1_1", 0));
        game.Click("msg_noti_ingame/btn_confirm");
        game.Run(0.3f);
        game.Click("msg_travel/main/btn_confirm");
        game.WaitForMap();

        Assert.Equal("c1_1", GameData.currentMap);
        Assert.False(TransitionSystem.Exists);
    }

    static Noti Note(string map, int seconds) => new(map, "sawmill", "1,1", "plank", "", seconds, 0);
}
