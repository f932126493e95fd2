using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// What the player's collection holds is taken out onto the home map in the garden's layout.
public sealed partial class Planner
{
    /// <summary>How many of a piece the player's collection holds.</summary>
    static int Stored(string name, UnitType type)
    {
        var collection = GameData.userDecorCollection;
        var stock = type switch
        {
            UnitType.Building => collection.BuildingDict,
            UnitType.Relic => collection.relicDict,
            _ => collection.collectionDict.GetValueOrDefault(nameof(DecorType.Decor)),
        };
        return stock?.GetValueOrDefault(name) ?? 0;
    }

    /// <summary>
    /// A piece is taken out of the collection in the garden's layout, at home. Whatever the player holds there is set
    /// down first, on free ground if it does not fit where it is.
    /// </summary>
    static Errand? TakeOutOfCollection(string name, UnitType type, string what)
    {
        if (GameData.currentMap != Map.Home) return null;

        if (UnitView.Instance.PreviewObject is { IsAlive: true } preview && preview.Get<MoverObject>() is { } held
            && ShownIn("menu", "btn_ok") is { } setDown)
        {
            if (held.CheckMovable()) return new UseControls($"put up {what}", setDown);
            // Taken out again, it comes up in the middle of the screen.
            if (!Hand.IsAtHand(preview.Position)) return new UseControls($"take {what} out again", ShownIn("menu", "btn_close"));
            var (x, y) = PlacingRoom.Find(held.x, held.y, held.size);
            return (x, y) == (held.x, held.y) ? null : new CarryTo($"carry {what} to free ground", held, x, y);
        }

        var bar = UIBottom.Instance;
        var tab = LayoutSystem.Kinds.Index().First(kind => kind.Item.type == type).Index;
        var label = Texts.Get(GameData.allUnit[name].displayName);
        var cell = Shown<Label>().FirstOrDefault(shown => shown.Name == "name" && shown.Text == label)?.GetInParent<SlotLayoutView>();
        return new UseControls($"take {what} out of the collection", cell, ShownIn("layout", "collection", $"tab_{tab}"),
            ShownIn("layout", "btn_collection"), bar.btnLayout, bar.btnUnfoldRight);
    }
}
