namespace Dunmere.Ui;

/// <summary>The layer of widgets that are held over the map, below the rest of the interface.</summary>
public sealed class UIWorld : Singleton<UIWorld>
{
    public Widget bubble = null!, popup = null!, editMenu = null!;

    public static UIWorld Create()
    {
        var root = new Canvas("[UIWorld]", DrawOrders.World);
        Stage.Keep(root);
        return root.Add<UIWorld>();
    }

    protected override void Awake()
    {
        bubble = Node.AddChild(new Widget("bubble").Stretch());
        bubble.Add<BubbleManager>();
        popup = Node.AddChild(new Widget("popup").Stretch());
        editMenu = Node.AddChild(new Widget("edit_menu").Stretch());
        editMenu.AddChild(new UIEditMenu()).Init();
    }
}
