/*
 * Takes a visitor through asking, trading and waiting. A click shows the time left while coonldown
 * runs; otherwise the first click shows the request with the amount held and the next one trades.
 * Trade takes the item, sets coonldown and isComplete, and gives the reward, then Rest decides
 * whether the visitor leaves, falls silent or waits. OnTick brings the thought bubble back when
 * the wait is over.
 */
namespace Dunmere.Units;

/// <summary>A visitor who asks for an item, pays a reward for it, and then rests or leaves.</summary>
public sealed class NPCObject(int x, int y, string name, NPCData data) : CreatureObject(x, y, name, data.displayName, data.isIdle)
{
    public readonly NPCData data = data;

    /// <summary>Seconds until the visitor asks again.</summary>
    public int coonldown;

    /// <summary>The single trade is done.</summary>
    public bool isComplete;

    /// <summary>The request is showing, so the next click trades.</summary>
    bool isAsking;

    /// <summary>
    /// isLeave alone is not enough: Trade sets isComplete only for a visitor with isSole, so one
    /// who trades repeatedly stays.
    /// </summary>
    public override bool HasLeft => isComplete && data.isLeave;

    bool Trades => !data.isStop && !isComplete;

    public void SetUserData(int x, int y, int coonldown, bool isComplete)
    {
        (this.coonldown, this.isComplete) = (coonldown, isComplete);
        Portal(x, y);
        // A visitor who had already left is hidden again when the state is restored.
        if (HasLeft) Show(false);
    }

    public override void OnSelect()
    {
        if (IsBoosterArmed || data.isStop || !CheckAccessibility() || isComplete) return;

        if (coonldown > 0) ShowTimeRemaining();
        else if (isAsking) Trade();
        else ShowRequest();
    }

    public override void OnFind()
    {
        InspectBubble();
        Announce(ActionType.Find);
    }

    public override void InspectBubble()
    {
        if (!Trades || coonldown > 0 || !CheckAccessibilityNoTips()) return;

        // The plain bubble takes the request's place, so the next click must show the request
        // again before anything is paid.
        isAsking = false;
        var bubble = NewBubble(BubbleType.Think, data.request);
        bubble.isExclamstion = true;
        BubbleManager.Instance.CreateBubble(bubble);
    }

    /// <summary>
    /// True when there is no wait left to count, or no further trade to wait for.
    /// </summary>
    public override bool OnClock() => coonldown <= 0 || !Trades;

    public override void OnTick()
    {
        // The test for exactly zero shows the bubble once, on the step from 1 to 0, and not on
        // later ticks below zero.
        if (--coonldown == 0) InspectBubble();
    }

    public override void CalculateOffline(int offline) => coonldown = CatchUp(coonldown, offline);

    void ShowRequest()
    {
        isAsking = true;
        var bubble = NewBubble(BubbleType.Think, data.request);
        bubble.onwNum = Inventory.Instance.GetItemNum(data.request);
        bubble.requestNum = data.requestNum;
        BubbleManager.Instance.CreateBubble(bubble);
    }

    void Trade()
    {
        isAsking = false;
        // If the price cannot be paid, the player gets a hint and the visitor goes back to the
        // plain bubble, with no wait started and no reward given.
        if (!new Amount(data.request, data.requestNum).TryPay())
        {
            HintSystem.Instance.OnFindFuzzy(data.request, true, HintType.Genric);
            InspectBubble();
            return;
        }

        (coonldown, isComplete) = (data.çooldownTime, data.isSole);
        Announce(ActionType.Gift);
        foreach (var (item, count) in Amount.Zip(data.drop, data.dropNum)) Drop(item, count);
        if (data.isPlot) PlotSystem.Instance.StartPlot(GameData.currentMap, data.plotName, true, true);
        // Comes after coonldown and isComplete are set, since Rest chooses its course by them.
        Rest();
    }

    void Rest()
    {
        KillBubble();
        if (HasLeft)
        {
            PlayEffect("collect_leaf");
            Show(false);
        }

        // A visitor who is done but does not leave stays on the map without a bubble or a wait.
        if (isComplete) return;

        JoinTick();
        if (coonldown > 0) ShowTimeRemaining();
        else InspectBubble();
    }

    void ShowTimeRemaining()
    {
        InfoSystem.Instance.Close();
        var bubble = NewBubble(BubbleType.NPCText, data.request);
        // Holds the seconds at the moment of opening; action1 goes through OnSelect, which reads
        // the current state afresh.
        bubble.secRemain = coonldown;
        bubble.action1 = OnSelect;
        bubble.action2 = Speedup;
        BubbleManager.Instance.CreateBubble(bubble);
    }

    void Speedup()
    {
        // The price follows from the seconds still left, and a failed payment leaves the wait
        // running.
        if (!UserProfileManager.Instance.SpendGem(Utility.GetTimeGemValue(coonldown), "cooldown", $"npc_{data.name}")) return;

        coonldown = 0;
        // Called here because OnTick shows the bubble only when it counts down to zero itself.
        InspectBubble();
    }
}
