/*
 * Blocks a passage until the player deals with it, by one of three routes chosen in OnSelect. A
 * vine counts hp down through Pull and OnPulled, which call each other until none is left, and a
 * fence is paid for once; both end in Clear, which removes the unit. A ruin stays on the map and
 * climbs through BuildStage and SetLevel until IsRebuilt. SetPrices must run before
 * SetUserRuinData, because with no prices MaxLevel is 1 and any stage from 1 counts as rebuilt.
 */
namespace Dunmere.Units;

/// <summary>Bars the way: a vine is pulled by hand, a fence is broken with an item, a ruin is rebuilt in stages.</summary>
public sealed class ObstacleObject(int x, int y, string targetName, Facing facing, ObstacleType obstacleType)
    : UnitObject(x, y, targetName, facing)
{
    const int VinePulls = 3;
    const int XpPerRuinLevel = 5;
    const string PurchaseUseCase = "purchase_missing_item_obstacle";

    public readonly ObstacleType obstacleType = obstacleType;

    /// <summary>A vine's remaining pulls, and the figure shown beside them.</summary>
    public int hp { get; set => SetSaved(ref field, value); }

    public int maxHP;

    /// <summary>A ruin's stage, from 1.</summary>
    public int level { get; set => SetSaved(ref field, value); } = 1;

    readonly string? sfx = RowOf(GameData.allObstacle, targetName).sfx;
    Amount[] prices = [];
    string drop = "";
    string unlockCondition = "";

    /// <summary>What breaks a fence, or builds a ruin's next stage.</summary>
    public Amount? Price => level <= prices.Length ? prices[level - 1] : null;

    /// <summary>The quest that must be reached before the obstacle gives way, or nothing.</summary>
    public string UnlockCondition => unlockCondition;

    public bool IsRebuilt => obstacleType == ObstacleType.Ruin && level >= MaxLevel;

    /// <summary>
    /// Two prices make 3 the finished level: stages 1 and 2 are each paid for, and Price is null at
    /// 3.
    /// </summary>
    int MaxLevel => prices.Length + 1;

    public void SetVine(int hp, string drop, string unlockCondition) =>
        (this.hp, maxHP, this.drop, this.unlockCondition) = (VinePulls, hp, drop, unlockCondition);

    /// <summary>The one price of a fence, or a ruin's price for each stage.</summary>
    public void SetPrices(IEnumerable<Amount> amounts, string unlockCondition) =>
        (prices, this.unlockCondition) = ([.. amounts], unlockCondition);

    public void SetUserVineData(int hp)
    {
        if (obstacleType != ObstacleType.Vine) return;

        this.hp = hp;
        // Zero does not remove the vine here; it stays, and the next pull clears it.
        if (hp < 0) Registry.Kill(this);
        else SetDirty();
    }

    public void SetUserRuinData(int level)
    {
        if (obstacleType == ObstacleType.Ruin) SetLevel(level);
    }

    public override void OnSelect()
    {
        // The quest check comes last because it shows a toast and a hint when it refuses, which an
        // ignored click must not do.
        if (!AnswersClick() || obstacleType == ObstacleType.None || IsRebuilt || !QuestLock.Check(unlockCondition)) return;

        if (obstacleType == ObstacleType.Vine) OnSelectVine();
        else if (obstacleType == ObstacleType.Fence) AskFor(prices[0].Name, prices[0].Count, OnSelectFence, shakes: true);
        else AskFor(prices[level - 1].Name, prices[level - 1].Count, OnSelectRuin);
    }

    public override void Kill()
    {
        base.Kill();
        OpenCellsBehind();
    }

    void OnSelectVine()
    {
        if (!SettingManager.Instance.isAuto)
        {
            Pull();
            return;
        }

        viewObject.OnHighlight();
        InfoSystem.Instance.OnInfoCollect(viewObject.GetTipPoint(), 0, () =>
        {
            viewObject.Deselect();
            Pull();
        });
    }

    void Pull() => UnitManager.Instance.playerObject?.OnInteract(this, Tool.Hand, isClear: hp < 2, OnPulled);

    void OnPulled()
    {
        // The pull ends later than the click, and the vine may have left the map by then.
        if (!IsOnMap) return;

        Drop(drop, 1);
        PlayEffect("collect");
        // With isAuto, hp goes 3, 2, 1, 0 with a drop at each pull; without it, one pull and one
        // drop clear the vine.
        hp = SettingManager.Instance.isAuto ? Math.Max(0, hp - 1) : 0;
        if (hp > 0)
        {
            Pull();
            return;
        }

        // The tip point is read before Clear removes the vine, and the info is shown after it
        // because Clear closes the info window.
        var tip = viewObject.GetTipPoint();
        Clear();
        InfoSystem.Instance.OnInfoObstacleVine(tip, hp, maxHP);
    }

    void OnSelectFence() => prices[0].PayOrOffer(PurchaseUseCase, unit.name, "tip/not_enough_item", Break);

    void Break()
    {
        SoundControl.PlaySFX(sfx);
        Announce(ActionType.Break);
        Clear();
    }

    void OnSelectRuin()
    {
        var price = prices[level - 1];
        // Too few coins stop here, so that PayOrOffer does not go on to offer them for gems.
        if (price.Name == Currency.Coin && !UserProfileManager.Instance.CheckEnoughCoin(price.Count)) return;

        price.PayOrOffer(PurchaseUseCase, price.Name, "tip/not_enough_mat", BuildStage);
    }

    void BuildStage()
    {
        SoundControl.PlaySFX(sfx);
        SetLevel(level + 1);
        if (IsRebuilt) OpenCellsBehind();
        // With two prices MaxLevel is 3, so each of the two stages gives 15 XP.
        UserProfileManager.Instance.AddXP(MaxLevel * XpPerRuinLevel, ViewPosition.X, ViewPosition.Y, FlyerAnimationType.Generic);
        if (IsRebuilt) Announce(ActionType.Fix);
    }

    void SetLevel(int newLevel)
    {
        level = newLevel;
        SetDirty();
        viewObject.RefreshView(IsRebuilt ? $"{unit.name}_normal" : $"{unit.name}_base_{level}", UnitType.Obstacle, unit.size);
        if (!IsRebuilt) return;

        // A rebuilt ruin still occupies its cells but lets walkers through, so it is drawn on the
        // lower layer.
        Cells.SetGridOccupiedAndAvailable(x, y, true, true, unit.size, facing);
        viewObject.RefreshSortingLayer(Layers.ItemLower);
    }

    void Clear()
    {
        PlayEffect("clear_s");
        InfoSystem.Instance.Close();
        Kill();
        Announce(ActionType.Clear);
    }
}
