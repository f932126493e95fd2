/*
 * Drives the top bar through its states: shown, sliding away, hidden, or borrowed by a page. These
 * live in the group's Active, IgnoresPointer and DrawOrder, and both Show and ShowSelectedUI set
 * them through SetPageMode. Awake fills in the saved amounts once; after that UpdateMainUI sets
 * new values and AnimationMainUI counts up to them.
 */
namespace Dunmere.Ui;

/// <summary>The top bar: level, energy and currencies on the left; collect mode, portrait and side menu on the right.</summary>
public sealed partial class UITop : MainBar<UITop>
{
    /// <summary>
    /// Two sources share the one badge on the portrait, which goes only when both are off.
    /// RefreshPinUI ignores names without an entry, so a new source must be listed here.
    /// </summary>
    readonly Dictionary<string, bool> pinAvatarDict = new() { ["userAccount"] = false, ["achievement"] = false };

    public Vector2 pointXp => PointOf(xp);
    public Vector2 pointEnergy => PointOf(energy.Image);
    public Vector2 pointGem => PointOf(gem.Image);
    public Vector2 pointCoin => PointOf(coin.Image);
    public Vector2 pointBeauty => PointOf(beauty.Image);
    public Vector2 pointArcade => PointOf(arcade.Image);
    public Vector2 pointAvatar => PointOf(avatar);

    public void Show()
    {
        // Ends a page's use of the bar and switches the group back on, which must happen before it
        // slides in.
        SetPageMode(false);
        Slide(0);
        avatarImg.ShowIcon(GameData.userProfile.Avatar);
        (xp.Active, arcade.Active, ad.Active) = (true, false, Utility.IsShowAd());
        coin.Active = Unlocked.unlockCoin;
        // Energy has no unlock of its own and appears together with gems.
        gem.Active = energy.Active = Unlocked.unlockGem;
        beauty.Active = Unlocked.unlockShop && IsHome;
        auto.Active = Unlocked.unlockAuto;
        RefreshControlMode();
    }

    /// <summary>Slid out of sight, or on its way there.</summary>
    public bool IsAway => !group.Active || group.IgnoresPointer;

    public void Hide()
    {
        // UIMain.Init calls Hide as soon as the bars are built, and the check skips this step when
        // there is no effects manager.
        if (UIVFXManager.Exists) UIVFXManager.Instance.LandAll();
        (group.IgnoresPointer, ad.Active) = (true, false);
        // The group stays active until the slide ends, or it would vanish at once. Clicks are
        // already ignored meanwhile, which is why IsAway looks at both.
        Slide(SlideDistance).OnComplete(() => group.Active = false);
    }

    /// <summary>
    /// Besides setting the switch from the settings, this closes the info and drops the selection,
    /// so each Show does that too.
    /// </summary>
    public void RefreshControlMode()
    {
        auto.IsOn = SettingManager.Instance.isAuto;
        if (InfoSystem.Exists) InfoSystem.Instance.Close();
        if (InputManager.Exists) InputManager.Instance.OnDeselect();
    }

    protected override void Awake()
    {
        group = Node.AddChild(Layout()).Hidden();
        // Starts at the far end of the slide, so the first Show moves it into view.
        group.LocalPosition = new Vector2(0, SlideDistance);
        EventManager.StartListening(EventName.UpdateMainUI, UpdateMainUI);
        EventManager.StartListening(EventName.ShowTopSelectedUI, ShowSelectedUI);
        EventManager.StartListening(EventName.RefreshEnergyCounter, RefreshEnergyCounterUI);
        EventManager.StartListening(EventName.RefreshAvatar, RefreshAvatarUI);
        EventManager.StartListening(EventName.AnimationMainUI, AnimationMainUI);
        EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI, RefreshPinUI);
        ShowSavedAmounts();
    }

    void ShowSavedAmounts()
    {
        var profile = GameData.userProfile;
        textLevel.Text = $"{profile.AccountLevel}";
        ShowXp(GameData.GetXP(), profile.GetNextLevelXP());
        energy.Show(GameData.GetEnergy(), profile.GetMaxEnergy());
        coin.Show(GameData.GetCoin());
        gem.Show(GameData.GetGem());
        beauty.Show(GameData.GetBeauty());
        pinBeauty.Show(BeautySystem.ClaimableCount);
    }

    /// <summary>Over a page the bar lies above the page's backdrop, and only the beauty counter takes clicks.</summary>
    void SetPageMode(bool isOverPage)
    {
        group.Active = true;
        (group.IgnoresPointer, group.DrawOrder) = (false, isOverPage ? DrawOrders.PickedCounters : null);
        // Over a page each counter but beauty ignores the pointer; otherwise all of them accept it
        // again.
        foreach (var counter in containerLeft.Children.OfType<Widget>())
            counter.IgnoresPointer = isOverPage && counter != beauty;
        groupRight.Active = gem.Plus.Active = coin.Plus.Active = energy.Plus.Active = !isOverPage;
    }

    void OnCollectMode(bool isAuto)
    {
        // Stored first, because RefreshControlMode reads the setting back and would return the
        // switch to its old position.
        SettingManager.Instance.isAuto = isAuto;
        RefreshControlMode();
    }

    /// <summary>
    /// The second number depends on the name: the maximum for energy, the points needed for XP, the
    /// badge count for beauty. Unknown names change nothing.
    /// </summary>
    void UpdateMainUI(EventArgs e)
    {
        switch (e.name)
        {
            case Currency.Energy: energy.Show(e.intValue, e.intValue2); break;
            case Currency.Gem: gem.Show(e.intValue); break;
            case Currency.Coin: coin.Show(e.intValue); break;
            case Currency.XP: ShowXp(e.intValue, e.intValue2); break;
            case "level": textLevel.Text = $"{e.intValue}"; break;
            case "token_arcade": arcade.Show(e.intValue); break;
            case Currency.Beauty:
                beauty.Show(e.intValue);
                pinBeauty.Show(e.intValue2);
                break;
        }
    }

    /// <summary>At the highest level nothing more is needed, and the ring is full.</summary>
    void ShowXp(int points, int needed) => xpFill.Fill = needed > 0 ? Math.Min(1, points / (float)needed) : 1;

    void AnimationMainUI(EventArgs e)
    {
        // Counts relative to the stored amount. With 120 stored, intValue2 of -20 and intValue of
        // 20, the counter is given 100 and 120. Only energy passes a maximum.
        void Count(CurrencyCounter counter, int stored, int maximum = 0) =>
            counter.Count(stored + e.intValue2, stored + e.intValue2 + e.intValue, maximum);

        // These names are those of the enum members, such as "Coin", whereas UpdateMainUI compares
        // with the Currency constants.
        switch (e.name)
        {
            case nameof(CurrencyType.Coin): Count(coin, GameData.GetCoin()); break;
            case nameof(CurrencyType.Gem): Count(gem, GameData.GetGem()); break;
            case nameof(CurrencyType.Beauty): Count(beauty, GameData.GetBeauty()); break;
            case nameof(CurrencyType.Energy): Count(energy, GameData.GetEnergy(), GameData.userProfile.GetMaxEnergy()); break;
        }
    }

    void ShowSelectedUI(EventArgs e)
    {
        SetPageMode(true);
        // A slide begun by Hide would otherwise carry the bar off and switch the group off at its
        // end. The bar is then put in place at once, without sliding.
        group.KillTweens();
        group.LocalPosition = Vector2.Zero;
        Pick(containerLeft.Children, e.stringValue);
    }

    void RefreshPinUI(PinArgs args)
    {
        // Asked anew on each pin event, whatever its name.
        pinHamburger.Active = PinManager.Instance.OnCheckHamburgerButtonPin();
        if (pinAvatarDict.ContainsKey(args.name)) pinAvatarDict[args.name] = args.isPinOn;
        pinAvatar.Active = pinAvatarDict.ContainsValue(true);
    }

    /// <summary>
    /// A true boolValue hides the pill; its text is written either way.
    /// </summary>
    void RefreshEnergyCounterUI(EventArgs e) => (refill.Active, textRefill.Text) = (!e.boolValue, SecondsText(e.intValue));

    /// <summary>The refill counts down, once a second, from at most a minute and a half: its numbers are written once.</summary>
    static readonly string[] Seconds = [.. Enumerable.Range(0, 100).Select(second => $"{second}")];

    /// <summary>
    /// The cast turns a negative number into a huge one, so one comparison covers both ends: 45
    /// takes the stored text, while -1 and 120 are formatted.
    /// </summary>
    static string SecondsText(int seconds) => (uint)seconds < Seconds.Length ? Seconds[seconds] : $"{seconds}";

    void RefreshAvatarUI(EventArgs e)
    {
        // An event without a name keeps the present portrait.
        if (!string.IsNullOrEmpty(e.stringValue)) avatarImg.ShowIcon(e.stringValue);
    }
}
