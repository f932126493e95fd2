/*
 * Runs a box from selection to payment. OnSelect remembers a box, OpenBox spends it and sends the
 * results to the window, and the window answers with Reveal for each prize turned over.
 * PayUnrevealed settles the rest in one reward. Both ways of paying take entries out of the saved
 * Owed list, which keeps a prize from being paid twice. Cards skip that list, as they join the
 * collection when drawn.
 */
namespace Dunmere.Decoration;

/// <summary>
/// Opens gacha boxes. A prize is paid when the player turns it over, closes the window or quits. Until then it is owed, in
/// the same save as the spent box, so that the start after a crash pays it.
/// </summary>
public sealed class GachaSystem : Singleton<GachaSystem>
{
    public string selectedGachaName = "";

    /// <summary>
    /// Settles the current draw of prizes. It is null when none is open in this session, and
    /// PayUnrevealed then pays whatever the save still lists.
    /// </summary>
    Action? settleDraw;

    static List<string> Owed => GameData.userMiscData.unrevealedGacha;

    public void Init()
    {
        CheckPin();
        EventManager.StartListening(EventName.OnAction, OnAction);
    }

    public void CheckPin() => PinManager.Instance.CheckGachaPin();

    public void UnlockSystem() => UIBottom.Instance.Show();

    public void Open()
    {
        UI.Instance.OpenPage("gacha");
        EventManagerCustom.TriggerEvent(EventName.OpenGachaUI, new GachaUIArgs { functionCloseUI = CloseUI });
        Refresh();
        // Comes last, because the open event builds new slots and none of them is selected yet.
        OnSelect(0, GachaBox.Energy.Name);
    }

    public void CloseUI() => EventManagerCustom.TriggerEvent(EventName.CloseGachaUI, new GachaUIArgs());

    public void OnSelect(int slotID, string boxName)
    {
        var args = new GachaOnSelectUIArgs { slotID = slotID, targetBoxName = boxName };
        EventManagerCustom.TriggerEvent(EventName.OnSelectGachaUI, args);
        selectedGachaName = boxName;
    }

    public void Refresh()
    {
        EventManagerCustom.TriggerEvent(EventName.RefreshGachaUI, new GachaUIArgs());
        CheckPin();
    }

    public void OnOpenGacha()
    {
        if (GachaBox.All.FirstOrDefault(box => box.Name == selectedGachaName) is { } box) OpenBox(box);
    }

    public void OnOpenEnergy() => OpenBox(GachaBox.Energy);

    public void OnOpenCommon() => OpenBox(GachaBox.Common);

    public void OnOpenRare() => OpenBox(GachaBox.Rare);

    public void OnOpenGoldCardBundle() => OpenBox(GachaBox.Cards);

    /// <summary>Pays a prize that is still owed; it flies to its counter from a point of the canvas.</summary>
    public void Reveal(GachaPrize prize, Vector2 from)
    {
        // Remove takes out one matching entry, so two equal prizes are paid one by one, and a
        // prize already settled pays nothing.
        if (Owed.Remove(prize.AsAmount())) RewardSystem.Instance.GetReward(new Reward(prize.AsAmount()), x: from.X, y: from.Y);
    }

    public void PayUnrevealed() => (settleDraw ?? PayOwed)();

    void OpenBox(GachaBox box)
    {
        // Checked before UseItem, so that a box is not spent when no card can be drawn.
        if (box == GachaBox.Cards && Inventory.Instance.GetItemNum(box.Name) > 0 && !CardSystem.Instance.CanDraw)
        {
            Toast.Show("tip/no_card_set");
            return;
        }
        if (!Inventory.Instance.UseItem(box.Name, 1)) return;

        // Settles the previous draw before its settleDraw is replaced and new prizes join the
        // list.
        PayUnrevealed();
        EventManagerCustom.TriggerEvent(EventName.DrawGachaUI, box == GachaBox.Cards ? DrawCards(box) : DrawPrizes(box));
        Refresh();
        GameSaver.Instance.SaveLocal();
    }

    GachaDrawUIArgs DrawPrizes(GachaBox box)
    {
        // ToList fixes the rolls. A lazy sequence would roll again on each pass, and the prizes
        // owed would differ from those shown.
        var prizes = Enumerable.Range(0, box.Results).Select(_ => GachaDraws.Draw(box)).ToList();
        Owed.AddRange(prizes.Select(prize => prize.AsAmount()));
        settleDraw = GameSaver.Instance.Owe(PayOwed);
        return new GachaDrawUIArgs { boxName = box.Name, prizes = prizes };
    }

    static GachaDrawUIArgs DrawCards(GachaBox box)
    {
        var draw = new GachaDrawUIArgs { boxName = box.Name };
        for (var i = 0; i < box.Results; i++)
        {
            var card = CardSystem.Instance.DrawCard();
            // Asked before the card is added, or each card would look like a duplicate. A second
            // copy within one bundle does count as one.
            draw.cards.Add(new GachaCard(card, GameData.userCard.CheckIsContainCard(card.setName, card.cardID)));
            CardSystem.Instance.AddCardToCollection(card);
        }
        return draw;
    }

    void PayOwed()
    {
        settleDraw = null;
        if (Owed.Count == 0) return;

        var reward = new Reward([.. Owed]);
        // Emptied before paying, so that a call made during the payment finds nothing left to pay.
        Owed.Clear();
        RewardSystem.Instance.GetReward(reward);
    }

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.Get && GachaBox.All.Any(box => box.Name == e.stringValue)) CheckPin();
        else if (e.action == ActionType.OpenMap && !UI.Instance.IsActive("gacha")) PayUnrevealed();
    }
}
