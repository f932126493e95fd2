namespace Dunmere.Ui;

/// <summary>Enlarges a booster's picture and turns it yellow while the pointer is over its button.</summary>
public sealed class BoosterFilpView(Picture image) : Component
{
    protected override void Awake()
    {
        var button = (Widget)Node;
        button.PointerEnter += () => (image.Scale, image.Tint) = (new Vector2(1.2f), Theme.Lit);
        button.PointerExit += () => (image.Scale, image.Tint) = (Vector2.One, Theme.White);
    }
}
