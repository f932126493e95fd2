/*
 * Covers both lives of a relic. On a journey a click adds it to the collection and clears it from
 * the map. Once placed, each claim lowers rewardRemainNum and, while claims remain, starts a rest
 * in secRemain that OnTick counts down. When no claims are left, a click offers it for sale.
 */
namespace Dunmere.Units;

/// <summary>Picked up on a journey; once placed at home it pays a few times, with a rest between, and can then be sold.</summary>
public sealed class RelicObject : MovableUnitObject
{
    const int SaleGems = 20;

    public readonly Relic relic;
    public bool isPlaced { get; set => SetSaved(ref field, value); }
    public int rewardRemainNum { get; set => SetSaved(ref field, value); }
    public int secRemain { get; set => SetSaved(ref field, value); }

    public RelicObject(int x, int y, string targetName, bool isPlaced, int rewardRemainNum, int secRemain)
        : base(x, y, targetName, Facing.None)
    {
        relic = RowOf(GameData.allRelic, targetName);
        (this.isPlaced, this.rewardRemainNum, this.secRemain) = (isPlaced, rewardRemainNum, secRemain);
        Occupy();
    }

    /// <summary>
    /// Both must hold: with 2 claims left and 30 seconds to go it still rests, and with none left
    /// it is not ready even at zero seconds.
    /// </summary>
    bool IsReady => rewardRemainNum > 0 && secRemain <= 0;

    public override void OnSelect()
    {
        if (!AnswersClick()) return;

        var (tip, claimsLeft) = (viewObject.GetTipPoint(), rewardRemainNum);
        // The order matters: an unplaced relic is picked up whatever its counters say, and the
        // sale is reached only when it is placed and has no claims left.
        if (!isPlaced) OnCollect();
        else if (IsReady) OnClaim();
        else if (claimsLeft > 0) InfoSystem.Instance.OnInfoRelic(tip, relic.reward, claimsLeft, relic.harvest, secRemain);
        else InfoSystem.Instance.OnInfoSell(tip, Currency.Gem, SaleGems, Sell);
    }

    public override void Kill()
    {
        base.Kill();
        OpenCellsBehind();
    }

    public override void OnStart()
    {
        if (isPlaced) AttachMover();
    }

    public override void OnFind()
    {
        AnnounceWithCell(ActionType.Find);
        InspectBubble();
    }

    /// <summary>
    /// The icon is null while a placed relic rests or is used up.
    /// </summary>
    public override void InspectBubble() => ShowIconBubble(!isPlaced ? "pickup" : IsReady ? relic.reward : null);

    public override bool OnClock() => secRemain <= 0;

    public override void OnTick()
    {
        // Equality with zero makes the reward bubble appear once, as the rest ends.
        if (--secRemain == 0) InspectBubble();
    }

    public override void CalculateOffline(int offline) => secRemain = CatchUp(secRemain, offline);

    void OnCollect()
    {
        ShowcaseManager.Instance.OnShowPickupRelic(unit.name);
        GameData.userDecorCollection.relicDict.Increase(unit.name);
        LayoutSystem.Instance.GetRelic(unit.name, relic.beautyPoint);
        if (EventMapSystem.Instance.rawEventData is { } liveEvent) LogManager.Instance.OnLogEventComplete(liveEvent.eventName);
        Clear();
    }

    void OnClaim()
    {
        // Lowered before the test: from 2 it drops to 1 and a rest begins, from 1 it drops to 0
        // and no rest follows, so the next click offers the sale.
        if (--rewardRemainNum > 0)
        {
            secRemain = relic.cooldown;
            // Joins the ticks again because the new rest has to be counted down.
            JoinTick();
        }

        Loot.Reward($"{relic.reward}^{relic.rewardNum}");
        InspectBubble();
    }

    void Sell()
    {
        // Runs as a callback from the info window; without this test a second call would pay the
        // gems again.
        if (!IsOnMap) return;

        // The tip point is read before Clear, while the relic still stands on the map.
        Loot.Fly(Currency.Gem, SaleGems, viewObject.GetTipPoint(), FlyerAnimationType.Generic);
        Clear();
    }

    void Clear()
    {
        // At home the relic leaves through the registry and the game is saved at once; the effect,
        // Kill and the announcement belong to the journey only.
        if (IsHomeMap)
        {
            Registry.RemoveUserUnit(this);
            GameSaver.Instance.SaveLocal();
            return;
        }

        PlayEffect("clear_s");
        Kill();
        Announce(ActionType.Clear);
    }
}
