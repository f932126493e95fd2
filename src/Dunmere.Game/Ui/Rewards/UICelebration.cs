namespace Dunmere.Ui;

/// <summary>A frameless page of good news, which may arrive at any moment: over the map, or over another page.</summary>
public abstract class UICelebration : UIBase
{
    bool isOverPage;

    /// <summary>Closing a blurring page would resume play behind the page that it was opened over.</summary>
    public override UIPageType type => isOverPage ? UIPageType.Subpage : UIPageType.Blur;

    /// <summary>Holds one showing. Its timers and tweens end with it when the next showing begins.</summary>
    protected Widget Scene { get; private set; } = null!;

    protected sealed override Node Layout() => Group("", Kit.Backdrop(), Scene = new Widget()).Stretch();

    protected void Present(float fadeSeconds, params IEnumerable<Node> content)
    {
        var isOpen = Node.Active && Node.Parent != UI.Instance.groupInactivePage;
        if (!isOpen) isOverPage = UI.Instance.CheckIsContainActivePage();
        OpenUI();

        var previous = Scene;
        Scene = previous.Parent!.AddChild(Group("main", content).Stretch());
        previous.SetParent(null);
        previous.Destroy();

        Node.KillTweens();
        Node.Alpha = 0;
        Node.TweenFade(1, fadeSeconds);
    }

    protected static Panel Banner(string key, float width) =>
        Kit.Ribbon(out var title, width).Named("banner").Set(_ => title.Text = Texts.Get(key));
}
