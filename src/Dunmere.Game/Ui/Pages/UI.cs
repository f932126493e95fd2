namespace Dunmere.Ui;

/// <summary>The root of the interface. It holds the main screen, the pages in their groups, and the hosts above them.</summary>
public sealed partial class UI : Singleton<UI>
{
    public UIMain uiMain = null!;
    public UIInfo infoPage = null!;
    public UIMessage messagePage = null!;
    public UIPopup uIPopup = null!;

    /// <summary>Swallows presses while a scripted scene plays.</summary>
    public Widget actingMask = null!;

    public Widget groupActivePage = null!, groupInactivePage = null!, groupSecondaryPage = null!, groupOverlayPage = null!;

    public static UI Create()
    {
        var root = new Canvas("[UI]", DrawOrders.Interface);
        Stage.Keep(root);
        return root.Add<UI>();
    }

    protected override void Awake()
    {
        infoPage = Layer("info").Add<UIInfo>();
        uiMain = Layer("main").Add<UIMain>();
        groupActivePage = Layer("active");
        groupInactivePage = Layer("inactive");
        groupSecondaryPage = Layer("secondary");
        groupOverlayPage = Layer("overlay");
        actingMask = Layer("acting_mask").Hidden();
        actingMask.BlocksPointer = true;
        uIPopup = Layer("popup").Add<UIPopup>();
        Layer("hint").Add<HintSystem>();
        Layer("vfx", DrawOrders.Flyers).Add<UIVFXManager>();
        Layer("tooltip", DrawOrders.Tooltips).Add<UITooltip>();
        messagePage = Layer("message", DrawOrders.Messages).Add<UIMessage>();
        infoPage.Init();
    }

    /// <summary>Sets up what needs the tables and the save.</summary>
    public void Init()
    {
        if (Game.Instance.IsDebugMode) Game.Instance.OnDebugMode();
        uiMain.Init();
    }

    public void OnCreateDebugger()
    {
        if (PageTable.Pages.ContainsKey("debugger") && Node.Child("debugger") == null)
            CreatePage("debugger", Node, isActive: true);
    }

    public void HideMainPageUI()
    {
        uiMain.Hide();
        infoPage.Node.Active = false;
    }

    /// <summary>Brings the main screen back, unless a blurring page is still open.</summary>
    public void ShowMainPageUI()
    {
        if (CheckIsContainActivePage()) return;

        Show();
        uiMain.Show();
        infoPage.Node.Active = true;
    }

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    public void OnBlur() => Stage.Camera.Blur = true;

    public void OffBlur() => Stage.Camera.Blur = false;

    /// <summary>Closes the windows whose contents have gone stale while the system slept.</summary>
    public void CloseFromBacckground()
    {
        Tutorial.Instance.CloseUITutorial();
        uIPopup.ClostPopup();
        messagePage.CloseMsg();
        if (groupActivePage.Children is [var first, ..] && PassingPages.Contains(first.Name)) CloseCurrentActivePage();
    }

    Widget Layer(string name, int? order = null) => Node.AddChild(new Widget(name) { DrawOrder = order }.Stretch());
}
