namespace Dunmere.Ui;

/// <summary>Shows what the player has just been granted, as a row of items or as a chest to open.</summary>
public sealed partial class UIReward : UICelebration
{
    const int SlotsPerRow = 7;
    const float SecondsBetweenSlots = 0.25f;
    const float FadeInSeconds = 1, FadeOutSeconds = 0.3f;

    GridPanel container = null!;
    TextButton btnClaim = null!;
    bool isClaiming;

    /// <summary>Escape does whatever the window is waiting for: skipping it would lose what is to follow.</summary>
    public override bool OnBackKey()
    {
        if (btnOpenChest is { Active: true }) OpenChest();
        else if (btnClaim.Active) Claim();
        return true;
    }

    public override void CloseActivePage() => Claim();

    protected override void Subscribe()
    {
        Listen<RewardArgs>(EventName.OpenRewardUI, OpenRewardUI);
        Listen<RewardArgs>(EventName.OpenRewardChestUI, OpenRewardChestUI);
        Listen(EventName.CloseRewardUI, OnCloseRewardUI);
    }

    static List<Amount> AmountsOf(RewardArgs args) => [.. Amount.Zip(args.rewardItemArray, args.rewardNumArray)];

    void OpenRewardUI(RewardArgs args)
    {
        var amounts = AmountsOf(args);
        var items = amounts.TakeWhile(amount => amount.Name != RewardSystem.EnergyMax).ToList();
        var raisesMaximum = items.Count < amounts.Count;
        var column = Column(48, Banner("ui/reward/title", 620), NewContainer(), Space(0, Theme.ButtonHeight));
        Begin(column.With(NewClaimButton().At(Anchors.Bottom)));

        container.Active = items.Count > 0;
        foreach (var (index, item) in items.Index()) container.AddChild(new RewardSlot(item)).PopIn(index * SecondsBetweenSlots);
        if (raisesMaximum) column.AddChild(new MaxEnergyBar(GameData.userProfile.GetMaxEnergy())).SiblingIndex = 2;
        Scene.After(raisesMaximum ? 2 : 0.8f, () => btnClaim.Active = true);
    }

    void Begin(params IEnumerable<Node> content)
    {
        // A chest that is displaced before its claim never gets to roll the counters up.
        if (chest != null) UserProfileManager.Instance.Refresh();
        (chest, btnOpenChest) = (null, null);
        Present(FadeInSeconds, content);
    }

    GridPanel NewContainer() => container = Cells("container", SlotsPerRow, 28).Set(grid => grid.CentresLastRow = true);

    TextButton NewClaimButton() =>
        btnClaim = Kit.Button("msg/claim", Tone.Go, Claim, 360).Named("btn_claim").Hidden()
            .Animated(AnimaEnableGameObject.UITransitAnimationType.ScaleSine);

    /// <summary>The page leaves first, so that what the caller does next, even another reward, is not undone by it.</summary>
    void Claim()
    {
        Leave();
        isClaiming = true;
        RewardSystem.Instance.OnClose();
        isClaiming = false;
    }

    void OnCloseRewardUI()
    {
        if (!isClaiming && Node.Active) Leave();
    }

    void Leave()
    {
        Scene.StopRoutines();
        btnClaim.Active = false;
        CloseUI();
        EmptyChest();

        Node.Active = true;
        Node.KillTweens();
        Node.TweenFade(0, FadeOutSeconds).OnComplete(() => Node.Active = false);
    }
}
