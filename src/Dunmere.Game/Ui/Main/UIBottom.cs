/*
 * Decides which buttons of the bottom bar are visible, from the player's unlocks and the kind of
 * map that is open, and slides the bar in and out. Awake builds the bar hidden below its place and
 * starts listening; Show then reads GameData afresh on each call, while events update single
 * buttons in between. Each tray trades places with its unfold button, and opening one tray folds
 * the other.
 */
namespace Dunmere.Ui;

/// <summary>The bottom bar: the buttons that lead to the features, as far as they are unlocked and suit the open map.</summary>
public sealed partial class UIBottom : MainBar<UIBottom>
{
    /// <summary>
    /// True until the first OpenMap action, so that the notices are judged once and a dismissed one
    /// stays away on later maps.
    /// </summary>
    bool isFirstOpenMap = true;

    public Vector2 pointInventory => PointOf(inventory);
    public Vector2 pointPickup => PointOf(btnPickup);
    public Vector2 pointShop => PointOf(btnShop);
    /// <summary>
    /// Follows whichever star button the map uses; with neither shown, it gives the place of
    /// btnStar.
    /// </summary>
    public Vector2 pointStar => PointOf(btnStarlevel.Active ? btnStarlevel : btnStar);
    public Vector2 pointMap => PointOf(btnMap);
    public Vector2 pointGacha => PointOf(btnGacha);
    /// <summary>
    /// While the tray is folded, its unfold button stands in for the daily quest button hidden
    /// inside.
    /// </summary>
    public Vector2 pointDailyQuest => PointOf(btnUnfoldLeft.Active ? btnUnfoldLeft : btnDailyQuest);
    public Vector2 pointBooster => PointOf(btnBooster);
    public Vector2 pointHome => PointOf(btnHome);
    public Vector2 pointLayout => PointOf(btnUnfoldRight.Active ? btnUnfoldRight : btnLayout);
    public Vector2 pointTravelogue => PointOf(btnTravelogue);
    public Vector2 pointCard => PointOf(btnCard);
    public Vector2 pointFriendship => PointOf(btnFriendship);

    /// <summary>
    /// Without any of these four the tray would have nothing to offer, so its unfold button stays
    /// hidden.
    /// </summary>
    static bool HasLeftTray =>
        Unlocked.unlockDailyQuest || Unlocked.unlockTravelogue || Unlocked.unlockCard || Unlocked.unlockFriendship;

    public void Show()
    {
        (group.Active, group.IgnoresPointer) = (true, false);
        Slide(0);

        var isEventMap = GameData.currentMap.StartsWith('e');
        btnDailyQuest.Active = Unlocked.unlockDailyQuest;
        btnShop.Active = IsHome && Unlocked.unlockShop;
        btnHome.Active = !IsHome;
        btnBooster.Active = !IsHome && Unlocked.unlockBooster;
        btnUnfoldRight.Active = IsHome && Unlocked.unlockCoin;
        // At home with coins unlocked, the unfold button has just been shown, so the tray must
        // close or both would stand side by side. Away from home the tray closes in any case.
        if (!IsHome || Unlocked.unlockCoin) containerRight.Active = false;

        btnStarlevel.Active = !IsHome && !isEventMap && GameData.currentMapData.isStarMap;
        // Reads btnStarlevel.Active, so it must come after the line that sets it.
        var isChapterOrDaily = !IsHome && !isEventMap && !btnStarlevel.Active;
        btnStar.Active = isChapterOrDaily && (GameData.currentMapData.isDailyMap || !GameData.currentMapData.IsPlotMap());
        if (btnStarlevel.Active) UpdateStarLevel();
        if (isChapterOrDaily) UpdateStar();
        if (IsHome || isChapterOrDaily) ShowUnlockedFeatures();
    }

    public void Hide()
    {
        // Presses stop at once, but the group stays active until the slide ends, or the bar would
        // vanish instead of sliding. Show undoes both.
        group.IgnoresPointer = true;
        Slide(-SlideDistance).OnComplete(() => group.Active = false);
    }

    public void OnFoldRight()
    {
        // OnUnfoldLeft calls this on other maps too, where the check keeps the right unfold button
        // from appearing.
        if (IsHome) (containerRight.Active, btnUnfoldRight.Active) = (false, Unlocked.unlockCoin);
    }

    public void OnUnflodRight()
    {
        OnFoldLeft();
        (containerRight.Active, btnUnfoldRight.Active) = (true, false);
        (btnLayout.Active, btnOrder.Active, btnDock.Active) =
            (Unlocked.unlockShop, Unlocked.unlockCoin, Unlocked.unlockDailyQuest);
    }

    /// <summary>
    /// Awake also calls this for the starting state, which needs the fields that Layout fills.
    /// </summary>
    public void OnFoldLeft() => (containerLeft.Active, btnUnfoldLeft.Active) = (false, HasLeftTray);

    public void OnUnfoldLeft()
    {
        OnFoldRight();
        (containerLeft.Active, btnUnfoldLeft.Active) = (true, false);
    }

    public void UpdateStar()
    {
        ShowStars(StarSystem.Instance.CurrentUserStarNum);
        PinManager.Instance.CheckMapStarPin();
    }

    /// <summary>
    /// Replaces the button's name with the count, such as "7/30".
    /// </summary>
    public void UpdateStarLevel() => btnStarlevel.Caption.Text = $"{GameData.starMap.claimedStar}/{GameData.starMap.totalStar}";

    protected override void Awake()
    {
        group = Node.AddChild(Layout()).Hidden();
        // Starts 300 below its resting place, so that the first Show has a way to slide up to 0.
        group.LocalPosition = new Vector2(0, -SlideDistance);
        EventManager.StartListening(EventName.OnAction, OnAction);
        EventManager.StartListening(EventName.UpdateMainUI, UpdateMainUI);
        EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI, RefreshPinUI);
        OnFoldLeft();
    }

    void ShowUnlockedFeatures()
    {
        // A left tray that is already open stays open, and its unfold button stays hidden
        // meanwhile.
        btnUnfoldLeft.Active = !containerLeft.Active && HasLeftTray;
        btnTravelogue.Active = Unlocked.unlockTravelogue;
        btnCard.Active = Unlocked.unlockCard;
        btnGacha.Active = Unlocked.unlockGacha;
        btnMap.Active = Unlocked.unlockMap;
        btnFriendship.Active = Unlocked.unlockFriendship;
        btnSeason.Active = Unlocked.unlockSeason && SeasonSystem.Instance.isSeasonOn;
        if (btnSeason.Active)
            btnSeason.Image.ShowIcon(SeasonSystem.Instance.userSeasonData.isVIP ? "seasonpass_gold" : "seasonpass_silver");
        ShowCarriedItem();
    }

    void ShowCarriedItem()
    {
        btnPickup.Active = !string.IsNullOrEmpty(GameData.userProfile.portableItem);
        if (btnPickup.Active) btnPickup.Image.ShowIcon(GameData.userProfile.portableItem);
    }

    /// <summary>
    /// Only icons 0 to 3 are asked for: a count of 5 shows "three_star_3" and -1 shows
    /// "three_star_0".
    /// </summary>
    void ShowStars(int count) => stars.ShowIcon($"three_star_{Math.Clamp(count, 0, 3)}");

    void ShowNotices()
    {
        isFirstOpenMap = false;
        btnRate.Active = !GameData.userMiscData.isRate && Unlocked.unlockDailyMap;
        // With no latest version known there is nothing to compare, and both update notices stay
        // as they are. The rating notice does not depend on it and is set before.
        if (string.IsNullOrEmpty(MetaDataManager.Instance.LastestVersion)) return;

        // Parsed first, since as plain text "1.10" would sort before "1.9".
        var (installed, latest) =
            (Version.parseVersion(Game.AppVersion), Version.parseVersion(MetaDataManager.Instance.LastestVersion));
        btnNewVersion.Active = installed.IsLowerThan(latest);
        btnUpdateReward.Active = installed == latest && GameData.userMiscData.isHaveUpdateReward;
    }

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.Pickup) ShowCarriedItem();
        else if (e.action == ActionType.Place) btnPickup.Active = false;
        else if (e.action == ActionType.OpenMap && isFirstOpenMap) ShowNotices();
    }

    void UpdateMainUI(EventArgs e)
    {
        // The star count travels in the event itself, whereas "starlevel" only signals that
        // GameData should be read again.
        if (e.name == "star") ShowStars(e.intValue);
        else if (e.name == "starlevel") UpdateStarLevel();
        else if (e.name == "season") btnSeason.Active = true;
    }

    void RefreshPinUI(PinArgs args)
    {
        if (args.name == "layout") pinLayout.Active = args.isPinOn;
    }
}
