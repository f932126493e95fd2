namespace Dunmere.Units;

public partial class SourceObject
{
    /// <summary>Automatic collecting finishes any source in this many swings.</summary>
    const int AutoSwings = 3;

    readonly OrderedDictionary<string, int> dictDropItem = [];
    int swingsDone;

    static bool IsAuto => SettingManager.Instance.isAuto;
    static bool IsAutoCollecting => IsAuto && InputManager.Instance.IsAutoCollecting;

    public bool HoldsTool =>
        source.tool == Tool.Hand || Inventory.Instance.GetItemNum(source.tool.ToString().ToLowerInvariant()) > 0;

    public override void OnSelect()
    {
        if (!AnswersClick()) return;

        if (source.tool == Tool.GoldAxe) AskFor(RareTool, 1, OnRareToolClear, shakes: true);
        else if (!HoldsTool) Toast.Show("tip/need_a_tool");
        else if (GameData.GetEnergy() <= 0) OfferEnergy();
        else Collect();
    }

    /// <summary>A tap without energy opens the window that says where more comes from.</summary>
    void OfferEnergy()
    {
        RefuseForEnergy();
        PopupManager.Instance.OnEnergy();
    }

    void RefuseForEnergy()
    {
        Toast.Show("tip/not_enough_energy");
        if (!IsAutoCollecting) return;

        viewObject.Deselect();
        StopCollecting();
    }

    void Collect()
    {
        BubbleManager.Instance.KillNpcBubble();
        if (!IsAuto)
        {
            Swing(onHit: null);
            OnCollectAction();
        }
        else if (!IsAutoCollecting)
        {
            OfferAutoCollect();
        }
        else if (GameData.GetEnergy() < hp)
        {
            RefuseForEnergy();
            PromoSystem.Instance.OnPromoTriggerEnergy();
            GameSaver.Instance.SaveLocal();
        }
        else
        {
            Swing(OnCollectAuto);
        }
    }

    void OfferAutoCollect()
    {
        viewObject.OnHighlight();
        InfoSystem.Instance.OnInfoCollect(viewObject.GetTipPoint(), hp, () =>
        {
            viewObject.Deselect();
            InputManager.Instance.OnAutoCollect(viewObject);
        });
    }

    void Swing(Action? onHit)
    {
        // The custom tool has no swing of its own, and automatic collecting would wait for ever for its hit.
        var tool = source.tool == Tool.Custom ? Tool.Hand : source.tool;
        UnitManager.Instance.playerObject?.OnInteract(this, tool, isClear: hp < 2, onHit);
    }

    void OnCollectAction()
    {
        StrikeOnce();
        FinishStrike();
        if (IsOnMap) ShowHitsLeft();
    }

    /// <summary>Counts down the hits until the source is gone, through the forms it degrades into.</summary>
    void ShowHitsLeft()
    {
        var after = SourceChain.HitsAfter(source);
        InfoSystem.Instance.OnInfoSourceHP(viewObject.GetTipPoint(), true, hp + after, SourceChain.HitsInAll(source), IsAuto, () =>
        {
            InputManager.Instance.StopAutoCollect();
            UnitManager.Instance.playerObject?.OnStop();
        });
    }

    void OnCollectAuto()
    {
        if (!IsOnMap) return;

        if (hp < AutoSwings) StrikeOnce();
        else StrikeAThird();
        FinishStrike();
    }

    void StrikeOnce()
    {
        ForgetAutoStrikes();
        hp--;
        SetDirty();
        UserProfileManager.Instance.SpendEnergy(1);
        if (RollDrop() is { } item) Drop(item, 1);
    }

    /// <summary>Each swing shows a third of the drops; energy and items only change hands at the last.</summary>
    void StrikeAThird()
    {
        SetDirty();
        if (swingsDone == 0) RollAllDrops();

        var isLast = ++swingsDone == AutoSwings;
        foreach (var (item, count) in dictDropItem)
        {
            var share = count / AutoSwings;
            ShowFlight(item, isLast ? count - share * (AutoSwings - 1) : share);
        }

        if (!isLast) return;

        UserProfileManager.Instance.SpendEnergy(hp);
        foreach (var (item, count) in dictDropItem) Inventory.Instance.Add(item, count);
        hp = 0;
        ForgetAutoStrikes();
    }

    void FinishStrike()
    {
        SoundControl.PlaySFX(source.sfx);
        PlayEffect(source.fx);
        if (hp > 0)
        {
            CheckDamagePhase();
            return;
        }

        // A source that leaves a remnant still counts down its hits by hand; automatic collecting takes one form at a time.
        if (IsAuto || !HasRemnant) StopCollecting();
        if (HasRemnant) Degrade(source.degrade);
        else Clear();
    }

    static void StopCollecting()
    {
        if (IsAuto) InputManager.Instance.StopAutoCollect();
        InfoSystem.Instance.Close();
    }

    string? RollDrop() => Utility.GetDropByChance(GetDrop(), source.dropRate ?? [], source.sourceType);

    void RollAllDrops()
    {
        foreach (var item in Enumerable.Range(0, hp).Select(_ => RollDrop()).OfType<string>()) dictDropItem.Increase(item);
    }

    /// <summary>Drops rolled in advance only hold for the hit points they were rolled for.</summary>
    void ForgetAutoStrikes()
    {
        swingsDone = 0;
        dictDropItem.Clear();
    }

    void ShowFlight(string item, int count)
    {
        if (count == 0) return;

        UIVFXManager.Instance.PlayCollectItemFX(item, ViewPosition, count, FlyerAnimationType.Drop, true, false,
            () => EventManagerCustom.TriggerEvent(EventName.InteracFeedbackUI, new InteractFeedbackArgs { target = item }));
    }
}
