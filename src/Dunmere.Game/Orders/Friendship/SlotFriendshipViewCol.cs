namespace Dunmere.Orders;

/// <summary>A villager in the friendship list: portrait, name and level, a padlock until the two have met.</summary>
public sealed class SlotFriendshipViewCol : Button
{
    public static readonly Vector2 CellSize = new(300, 350);

    readonly Picture imgAvatar = Kit.Image(null, 200);
    readonly Label textName = Kit.Text("", Theme.ButtonSize), textLevel = Kit.Outlined("", Theme.SmallSize);
    readonly Widget objShow, objGift;
    readonly Badge objPin = Kit.Badge().CentredAt(Anchors.TopRight, -14, -14);

    string name = "";

    public SlotFriendshipViewCol()
    {
        objShow = Kit.Well("veil", 200, 200, Kit.Lock(90).CentredAt(Anchors.Centre)).CentredAt(Anchors.Centre);
        objGift = Kit.Icon("pin_chest", 72).CentredAt(Anchors.TopLeft, 30, -30);
        Style = Theme.Card;
        this.Sized(CellSize.X, CellSize.Y).Sounding().With(
            Column(6, Group("portrait", imgAvatar.CentredAt(Anchors.Centre), objShow).Sized(200, 200),
                textName, FriendshipLevel.Badge(textLevel)),
            objGift, objPin);
        Clicked.Bind(OnSelect);
    }

    public void SetData(ScrollFriendshipData data)
    {
        name = data.name;
        textName.Text = Texts.Get("character/" + name);
        textLevel.Text = $"{data.level}";
        imgAvatar.ShowIcon(name);

        // A villager not met yet is a padlock alone: a portrait behind it would show at its edges.
        (objShow.Active, imgAvatar.Active, objGift.Active, objPin.Active) = (!data.isShow, data.isShow, data.isGift, data.isPin);
    }

    public void OnSelect() => FriendshipSystem.Instance.ShowIntroduce(name, 0);
}
