/*
 * Builds the season window's widgets and keeps in fields those that the event handlers fill later.
 * Layout stacks the head, the tabs and the three pages; most fields are assigned in the middle of
 * these expressions and are null until it has run. Page adds each page to pages as it is made, so
 * the order of the calls in Layout decides which tab shows which page.
 */
namespace Dunmere.Online;

public sealed partial class UISeason
{
    const float Width = 1560, PageHeight = 520;

    /// <summary>
    /// The slots exist before Layout runs, which only places them. Each row has TasksPerList slots,
    /// one for each task that a reset puts in a list; the index goes into the widget's name.
    /// </summary>
    readonly UISeasonSlotView[] dailySlots = [.. Enumerable.Range(0, SeasonSystem.TasksPerList).Select(i => new UISeasonSlotView(i))];
    readonly UISeasonSlotView[] mainSlots = [.. Enumerable.Range(0, SeasonSystem.TasksPerList).Select(i => new UISeasonSlotView(i))];
    /// <summary>
    /// Filled by Page in call order: tasks at 0, rewards at 1, perks at 2. RefreshUI compares these
    /// positions with the selected tab.
    /// </summary>
    readonly List<Widget> pages = [];
    PerkPanel[] perkPanels = [];
    Tabs tabs = null!;
    Label textTitle = null!, textToken = null!;
    Picture imgPass = null!, imgPicture = null!, transToken = null!;
    StackPanel windowPanel = null!;
    TextButton btnPass = null!;
    UITextCounter timer = null!, counterDailyTask = null!;
    ScrollSeasonReward scroll = null!;

    /// <summary>The window's wooden frame in gold, for holders of the pass.</summary>
    static readonly PanelStyle GoldWindow = new(
        new Plate(new Insets(0, 12, 0, -12), 52, Theme.Shadow), new Plate(0, 52, new SKColor(0xff8a4f0c)),
        new Plate(4, 48, new SKColor(0xffffe97a), new SKColor(0xfff5a623)), new Plate(17, 36, Theme.Cream, Theme.DeepCream));

    sealed record PerkPanel(Widget Off, Label Text);

    protected override Node Layout()
    {
        // Arguments are evaluated from left to right, so the pages are made in the order written
        // here. It has to match the order of the tab captions. The title stays empty until OpenUI
        // sets it.
        var window = Kit.Window("", Width, out textTitle, out btnClose,
            Head(),
            tabs = Kit.Tabs(300, OnTab, "ui/season/tab_task", "ui/season/tab_reward", "ui/season/tab_perk"),
            Group("pages", TaskPage(), RewardPage(), PerkPage()).Sized(Width - 120, PageHeight));
        windowPanel = window;
        return window.With(Kit.HelpButton(TriggerTutorial).CentredAt(Anchors.TopRight, -112, -16));
    }

    /// <summary>
    /// The countdown label only comes out while the row's arguments are evaluated, so its counter
    /// is attached in the closing Set, once the label exists.
    /// </summary>
    StackPanel Head() => Row("head", 28,
        imgPicture = new Picture(null, "picture") { Fit = PictureFit.Contain }.Sized(300, 156),
        Column(8,
            Row("token", 10, transToken = Kit.Icon("token_season", 72), textToken = Kit.Outlined("0", Theme.TitleSize)),
            Row("time", 10, Kit.Countdown(out var time))),
        imgPass = Kit.Image("icon_seasonpass_silver", 150).Named("pass"),
        btnPass = Kit.Button("ui/season/get_pass", Tone.Gem, OnPurchaseSeasonPass, 320).Named("btn_pass"))
        .Set(_ => timer = time.Add<UITextCounter>());

    Widget TaskPage() => Page("page_task", Row(40,
        Column("daily", 16,
            Row(12, Kit.Caption("ui/season/daily_tasks"), Kit.Countdown(out var reset)),
            Column("group_daily", 12, dailySlots)),
        Column("main", 16,
            Kit.Caption("ui/season/main_tasks"),
            Column("group_main", 12, mainSlots)))
        .Set(_ => counterDailyTask = reset.Add<UITextCounter>()));

    /// <summary>
    /// At 1420 by 500 the scroll fits inside the page group of 1440 by 520.
    /// </summary>
    Widget RewardPage() => Page("page_reward", scroll = new ScrollSeasonReward(Width - 140, PageHeight - 20));

    Widget PerkPage()
    {
        Panel Perk(string name, string icon, out PerkPanel panel)
        {
            var card = Kit.Card(name, 560, 440, Column(22,
                Kit.Image(icon, 200),
                Kit.Text("", Theme.ButtonSize).Named("text").Set(label => label.MaxWidth = 480)));
            // Covers the card's centre with a lock and a caption; OnRefreshPerkUI shows it only to
            // players without the pass.
            var off = card.AddChild(Column("off", 10, Kit.Lock(96), Kit.Caption("ui/season/pass_only")).CentredAt(Anchors.Centre, 0, 0));
            // Finds the label by the name given to it above, so both strings have to change
            // together.
            panel = new PerkPanel(off, (Label)card.Find("text")!);
            return card;
        }

        var page = Page("page_perk", Row(60,
            Perk("perk_order", "icon_perk_order", out var order),
            Perk("perk_dock", "icon_perk_dock", out var dock)));
        // Order first and dock second, the same order as the levels in perkLevelArray, which are
        // matched by position.
        perkPanels = [order, dock];
        return page;
    }

    /// <summary>
    /// Pages are stretched over the same group and so share one place; RefreshUI keeps one of them
    /// active.
    /// </summary>
    Widget Page(string name, Widget content)
    {
        var page = Group(name, content.CentredAt(Anchors.Centre, 0, 0)).Stretch();
        pages.Add(page);
        return page;
    }
}
