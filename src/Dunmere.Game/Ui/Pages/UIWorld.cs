namespace Dunmere.Ui;

/// <summary>The layer of widgets that are held over the map, below the rest of the interface.</summary>
public sealed class UIWorld : Singleton<UIWorld>
{
    public Widget bubble = null!, popup = null!, editMenu = null!, home = null!;

    public static UIWorld Create()
    {
        var root = new Canvas("[UIWorld]", DrawOrders.World);
        Stage.Keep(root);
        return root.Add<UIWorld>();
    }

    public void EnterNormalMode() => bubble.Active = popup.Active = true;

    public void ExitNormalMode()
    {
        EventManager.TriggerEvent(EventName.HideHintArrowHintUI);
        foreach (var layer in Node.Children) layer.Active = false;
    }

    public void EnterEditMode() => editMenu.Active = true;

    public void ExitEditMode() => editMenu.Active = false;

    public void EnterHomeMode() => home.Active = true;

    public void ExitHomeMode() => home.Active = false;

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    protected override void Awake()
    {
        bubble = Node.AddChild(new Widget("bubble").Stretch());
        bubble.Add<BubbleManager>();
        popup = Node.AddChild(new Widget("popup").Stretch());
        home = Node.AddChild(new Widget("home").Stretch().Hidden());
        editMenu = Node.AddChild(new Widget("edit_menu").Stretch());
        editMenu.AddChild(new UIEditMenu()).Init();
    }

    // Bubbles belong to the map, but are widgets: they would stay sharp over its blur.
    protected override void LateUpdate() => bubble.Alpha = Stage.Camera.Blur ? 0 : 1;
}
