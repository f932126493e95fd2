namespace Dunmere.Ui;

public sealed partial class UI
{
    public const int MaxCachedPages = 10;

    static readonly HashSet<string> PassingPages =
        ["onboarding", "dailybonus", "dock", "order", "menu", "shop", "processor", "market", "animal", "well", "foodtruck",
         "altar", "friendship", "camp", "fish", "balloon", "kitchen"];

    /// <summary>The page handed out last, overlays aside. Closing any page but an overlay clears it.</summary>
    public Node? activePage;

    /// <summary>Makes sure that a page exists and listens. It shows only when its opening event follows.</summary>
    /// <returns>False exactly when the page was just created.</returns>
    public bool OpenPage(string pageName)
    {
        var existing = FindPage(pageName);
        if ((existing ?? CreatePage(pageName)) is not { } page) return true;

        page.IsAwaited = true;
        if (page.type != UIBase.UIPageType.Overlay) activePage = page.Node;
        return existing != null;
    }

    /// <summary>Creates a page in the cache or under a parent of its own. Null when it exists already, or not at all.</summary>
    public UIBase? CreatePage(string pageName, Node? parent = null, bool isActive = false)
    {
        if (FindPage(pageName) != null) return null;
        if (PageTable.Pages.TryGetValue(pageName, out var create))
            return UIView.Mount(create(), pageName, parent ?? groupInactivePage, isActive);

        Log.Warning("There is no page {Page}", pageName);
        Toast.ComingSoon();
        return null;
    }

    /// <summary>The page of this name, open or cached.</summary>
    public UIBase? FindPage(string pageName) =>
        (groupInactivePage.Child(pageName) ?? groupActivePage.Child(pageName)
            ?? groupSecondaryPage.Child(pageName) ?? groupOverlayPage.Child(pageName))?.Get<UIBase>();

    public Node? GetActive(string activeName) => groupActivePage.Child(activeName);

    public bool IsActive(string uiName) => GetActive(uiName) != null;

    public bool CheckIsContainActivePage() => groupActivePage.Children.Count > 0;

    public void CloseCurrentActivePage() => groupActivePage.Children.FirstOrDefault()?.Get<UIBase>()?.CloseActivePage();

    public void ResetActivePage() => activePage = null;

    public void OnActivePage(Node page)
    {
        Game.Instance.OnChangeState(GameStates.UI);
        HideMainPageUI();
        page.SetParent(groupActivePage);
        OnBlur();
    }

    /// <summary>Lifts the blur and resumes play even while another blurring page stays open.</summary>
    public void OnInactivePage(Node page)
    {
        page.SetParent(groupInactivePage);
        OffBlur();
        Game.Instance.OnChangeState(GameStates.Normal);
        ShowMainPageUI();
    }

    internal void OnPageOpened(UIBase page)
    {
        if (page.type == UIBase.UIPageType.Blur) OnActivePage(page.Node);
        else if (page.type == UIBase.UIPageType.Overlay) page.Node.SetParent(groupOverlayPage);
        else if (page.type == UIBase.UIPageType.Subpage) page.Node.SetParent(groupSecondaryPage);
    }

    internal void OnPageClosed(UIBase page)
    {
        if (page.type == UIBase.UIPageType.Blur) OnInactivePage(page.Node);
        else if (page.type != UIBase.UIPageType.Normal) page.Node.SetParent(groupInactivePage);

        if (page.type != UIBase.UIPageType.Overlay) ResetActivePage();
        TrimCache();
    }

    void TrimCache()
    {
        if (groupInactivePage.Children.Count <= MaxCachedPages) return;

        var oldest =
            groupInactivePage.Children.FirstOrDefault(page => !page.Active && page.Get<UIBase>() is { IsAwaited: false });
        oldest?.SetParent(null);
        oldest?.Destroy();
    }
}
