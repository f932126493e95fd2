namespace Dunmere.Ui;

/// <summary>An item in a sunken tile, with the children "image" and "text". Add a listener to make it answer clicks.</summary>
public sealed class ItemSlot : Button
{
    public ItemSlot(float size) : base("slot")
    {
        Style = Theme.Well;
        Size = new Vector2(size, size * 1.18f);
        AddChild(Column(size * 0.02f,
            Image = Kit.Icon(null, size * 0.68f),
            Label = Kit.Text("", Math.Max(size * 0.22f, Theme.TinySize)).Set(label => label.MaxWidth = size - 14)));
        Padding = new Insets(0, size * 0.06f, 0, 0);
    }

    public Picture Image { get; }

    public Label Label { get; }

    public string Item { get; private set; } = "";

    public ItemSlot Show(string item, int count) => Show(item, count.ToString());

    public ItemSlot Show(string item, string text)
    {
        Item = item;
        Image.ShowIcon(item);
        Label.Text = text;
        Label.Active = text != "";
        return this;
    }

    /// <summary>Shows "owned/needed", the first number red while it falls short.</summary>
    public ItemSlot ShowNeed(string item, int owned, int needed) => Show(item, Utility.FormatTextColor(owned, needed));

    public override void Animate(float dt)
    {
        Squashes = !Clicked.IsEmpty;
        base.Animate(dt);
    }
}
