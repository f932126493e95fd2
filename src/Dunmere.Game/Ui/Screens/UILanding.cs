/*
 * Stands on a canvas of its own, so that it can report progress and failures before the main
 * interface exists. Awake loads the few texts it needs, builds the widgets and then listens for
 * progress, version, server and forced-update events. Download reports come in through direct
 * calls instead, and share the bar's label with the percentage: whether textFileDLC is active
 * decides which of the two is written. Failure boxes are kept under the timeout widget, where
 * Shows looks for them by name.
 */
namespace Dunmere.Ui;

/// <summary>The first screen: it shows the start-up's progress, and whatever stops it.</summary>
public sealed class UILanding : Singleton<UILanding>
{
    ProgressBar bar = null!;
    Label textVersion = null!, textServer = null!, textFileDLC = null!;
    Widget objDevEnvLabel = null!, timeout = null!;
    /// <summary>
    /// Null until an update is demanded.
    /// </summary>
    Widget? updatePage;

    public static UILanding Create() => Stage.AddRoot(new Canvas("Landing", DrawOrders.Landing)).Add<UILanding>();

    /// <summary>Shows a failure box, also before the rest of the interface exists.</summary>
    public void ShowTimeout(string msgName) => Show(new MsgUIArgs { msgName = msgName });

    /// <summary>
    /// The box is given timeout as its parent, which is what lets Shows find it among the children.
    /// </summary>
    public void Show(MsgUIArgs box) => UIMessage.Open(box, timeout);

    /// <summary>Whether the box that stopped the start-up is this one.</summary>
    public bool Shows(string msgName) => timeout.Children.Any(box => box.Name == msgName && box.Active);

    /// <summary>
    /// While this label is active, ShowProgress leaves the bar's text alone, so that the byte count
    /// from ShowDownload is not overwritten by a percentage.
    /// </summary>
    public void OnDLCFileProgress() => textFileDLC.Active = true;

    public void OffDLCFileProgress() => textFileDLC.Active = false;

    /// <summary>
    /// Writes the texts only; OnDLCFileProgress must have been called for the file line to be seen.
    /// </summary>
    public void ShowDownload(string files, string bytes) => (textFileDLC.Text, bar.Label.Text) = (files, bytes);

    /// <summary>
    /// Unlike the failure boxes, the opening is mounted on the main interface, so UI.Instance must
    /// exist by now.
    /// </summary>
    public void OnOP(Action callBack) => UIView.Mount(new UIOP(), "op", UI.Instance.Node).Init(callBack);

    protected override void Awake()
    {
        // Texts and font come first, because the tags and buttons below look up their wording as
        // they are built.
        new CSVLoader(CSVLoader.ReadInstalled).LoadStartupTexts(GameData.userInfo.Language);
        LanguageFont.Use(GameData.userInfo.Language);
        Node.With(new TitleScenery(), TitleScenery.Logo(),
            Column(16,
                textFileDLC = SmallPrint().Hidden(),
                new Panel(Theme.Card).Padded(14).With(bar = Kit.ProgressBar(820, 44))).At(Anchors.Bottom, 0, 70),
            Row(24, textVersion = SmallPrint().Hidden(), textServer = SmallPrint()).At(Anchors.BottomLeft, 28, 20),
            Column(8, objDevEnvLabel = Tag("ui/landing/dev").Hidden(),
                Tag("ui/landing/debug").Set(tag => tag.Active = Game.Instance is { IsDebugMode: true, isProd: true }))
                .At(Anchors.TopLeft, 24, -24),
            timeout = new Widget("timeout").Stretch(),
            // Above the box that stops the start, whose cause is what the player may want to write to support about.
            Kit.SmallButton("ui/landing/support", Tone.Info, OnSupportPage).Named("btn_support").At(Anchors.BottomRight, -28, 24)
                .Set(button => button.Active = PageTable.Pages.ContainsKey("support")));
        // Needs both bar and textFileDLC, so it follows the layout. It puts "0%" on the bar before
        // the first event arrives.
        ShowProgress(0);

        EventManager.StartListening(EventName.UpdateLoadingUI, OnLoadingProgressUI);
        EventManager.StartListening(EventName.UpdateVersionUI, OnUpdateVersionUI);
        EventManager.StartListening(EventName.OnForceUpdateUI, OnForceUpdateUI);
        EventManager.StartListening(EventName.UpdateLandingServerUI, OnUpdateServerUI);
    }

    static Label SmallPrint() => Kit.Outlined("", Theme.TinySize, Tone.Info);

    static Panel Tag(string key) =>
        new Panel(Theme.Pill).Padded(new Insets(20, 6)).With(Kit.Outlined(Texts.Get(key), Theme.TinySize));

    /// <summary>
    /// The indexer would throw without a "support" entry, which is why the button is active only
    /// when the table has one.
    /// </summary>
    void OnSupportPage() => UIView.Mount(PageTable.Pages["support"](), "support", Node);

    void OnLoadingProgressUI(EventArgs e)
    {
        // A tween still running would pull the bar towards the older target. The new one starts
        // from the present fill, so the bar does not jump.
        bar.KillTweens();
        bar.TweenNumber(bar.Fill, e.floatValue, e.floatvalue2, ShowProgress).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Serves as the setter for each step of the tween. The percentage is cut, not rounded: 0.999
    /// reads 99%, and 100% appears only at a full bar.
    /// </summary>
    void ShowProgress(float progress)
    {
        bar.Fill = progress;

        // Through decimal, where 0.35 is not a hair less than 35 hundredths.
        if (!textFileDLC.Active) bar.Label.Text = $"{(int)((decimal)progress * 100)}%";
    }

    void OnUpdateVersionUI(EventArgs e) => (textVersion.Text, textVersion.Active) = ("v" + e.stringValue, true);

    /// <summary>
    /// The development tag shows exactly when the server is not the production one.
    /// </summary>
    void OnUpdateServerUI(EventArgs e) =>
        (textServer.Text, objDevEnvLabel.Active) = ("SERVER: " + (e.boolValue ? "PROD" : "DEV"), !e.boolValue);

    /// <summary>
    /// Keeps only digits and dots of the required version, so "1.4&lt;b&gt;" becomes "1.4" and no
    /// tag gets through to the text.
    /// </summary>
    void OnForceUpdateUI(EventArgs e)
    {
        // The version comes from the server and goes into text that takes tags.
        var required = string.Concat(e.stringValue.Where(c => char.IsAsciiDigit(c) || c == '.'));
        var window = Kit.Window("main", 860, out var title, Kit.Image("hud_new_version", 150),
            Kit.Caption("ui/landing/update_text").Sized(730, 0),
            Kit.Text($"version v{Game.AppVersion} >>> <color=green>v{required}+</color>"),
            Links.Button("ui/landing/update", Tone.Go, Game.Instance.Settings.StoreLink).Named("btn_update"));
        title.Text = Texts.Get("ui/landing/update_title");
        // A repeated event replaces the earlier page instead of stacking a second one on it.
        updatePage?.Destroy();
        updatePage = Node.AddChild(Group("update", Kit.Backdrop(), window).Stretch());
    }
}
