/*
 * Shows the player's lives, starts a game and sells a refill when no lives are left. A subclass
 * puts LivesCounter and PlayButton into its window and hands that to Page, which adds the backdrop
 * and the refill dialog; its event handlers then call Open, Close and RefreshLives. The play
 * button leads to OnOpenGame, which starts the game or raises the refill dialog, and a paid refill
 * goes through OnOpenGame again. Page has to run before Close, and LivesCounter before
 * RefreshLives, because they create the widgets used there.
 */
namespace Dunmere.Minigames;

/// <summary>What the two windows that start a game share: the lives, the play button and the refill for gems.</summary>
public abstract class TileMatchMenuBase : UIBase
{
    public const int RefillGems = 50;

    protected TileDialog heartPanel = null!;
    protected Picture lifeInf = null!;

    Label life = null!, lifeCounter = null!;

    protected static TileMatchSystem Puzzle => TileMatchSystem.Instance;

    protected virtual bool HasInfiniteLives => false;

    /// <summary>The counters of the top bar that stay in sight.</summary>
    protected abstract string Counters { get; }

    /// <summary>
    /// The dialogs are looked up in the last child of the node, so the page group has to stand last
    /// there.
    /// </summary>
    public override bool OnBackKey() => TileDialog.TryBack(Node.Children[^1].Children.OfType<TileDialog>()) || base.OnBackKey();

    /// <summary>Takes the screen again after a game.</summary>
    public void ComeBack()
    {
        UI.Instance.OnActivePage(Node);
        RefreshLives();
        ShowCounters();
    }

    /// <summary>The window over a backdrop, under the refill offer and any other dialogs.</summary>
    protected Widget Page(Widget window, params IEnumerable<TileDialog> dialogs)
    {
        heartPanel = new TileDialog("heart_panel", "ui/tilematch/no_lives",
            Row(4, Enumerable.Range(0, TileMatchLives.Most).Select(_ => Kit.Icon("life", 116))),
            TileDialog.Words("ui/tilematch/no_lives_text"),
            Kit.PriceButton(Tone.Go, OnPurchaseHeart).Show(Currency.Gem, RefillGems).Named("btn_refill"))
            .Closable(() => heartPanel.Active = false);
        window.Add<PopIn>();
        // The order matters to the back key: TryBack takes the last shown dialog, so those of a
        // subclass come before the refill offer.
        return Group("page", Kit.Backdrop(), window, heartPanel).With(dialogs).Stretch();
    }

    protected Widget LivesCounter() => Kit.Well("lives", 320, Theme.ButtonHeight,
        Kit.Icon("life", 104).At(Anchors.Left, -4).With(
            life = Kit.Outlined("", Theme.ButtonSize, Tone.Danger).Named("life").At(Anchors.Centre, 0, 2),
            lifeInf = Kit.Icon("heart_inf", 104).Hidden()),
        lifeCounter = Kit.Text("", Theme.ButtonSize).Named("life_counter").At(Anchors.Centre, 44));

    protected Button PlayButton() => Kit.Button("ui/tilematch/play", Tone.Go, OnOpenGame, 340).Named("btn_play");

    protected void Open(Action? close)
    {
        OpenUI(close);
        // The window may close, or a game may start, within this delay; ShowCounters checks for
        // both when it runs.
        this.After(0.1f, ShowCounters);
    }

    protected void Close()
    {
        if (!Node.Active) return;

        heartPanel.Active = false;
        CloseUI();
        KillCloseListener();
    }

    protected void RefreshLives()
    {
        static string Clock(int seconds) => $"{seconds / 60}: {seconds % 60}";

        var lives = Puzzle.Lives;
        (lifeInf.Active, life.Active, life.Text) = (HasInfiniteLives, !HasInfiniteLives, $"{lives.Count}");
        lifeCounter.Text =
            HasInfiniteLives ? Clock(lives.InfiniteSecondsLeft) : lives.IsFull ? "FULL" : Clock(lives.SecondsToNext);
    }

    void ShowCounters()
    {
        if (Node.Active && !UI.Instance.IsActive(TileMatchSystem.GamePage))
            EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = Counters });
    }

    void OnOpenGame()
    {
        // Infinite lives let a game start even at a count of 0.
        if (Puzzle.Lives.Count > 0 || HasInfiniteLives) Puzzle.OpenGame();
        else heartPanel.Active = true;
    }

    void OnPurchaseHeart()
    {
        // A refused payment leaves the offer open and the lives as they were.
        if (!UserProfileManager.Instance.SpendGem(RefillGems, "cooldown", "tilematch_heart")) return;

        heartPanel.Active = false;
        Puzzle.Lives.Refill();
        OnOpenGame();
    }
}
