/*
 * Builds one window that lists what the next level costs, and a full-size layer that replaces it
 * once the level is reached. ShowCost fills the window and removes the layer of an earlier
 * celebration; ShowLevelUp hides the window and adds the layer beside it, under the same parent.
 * The window must therefore have a parent before ShowLevelUp runs. The field levelup keeps the
 * layer from one call to the next.
 */
namespace Dunmere.Production;

/// <summary>What a level costs and unlocks, and the cheer when it is reached. Both upgrade windows are made of it.</summary>
public sealed class UpgradeView
{
    const float PopSeconds = 0.3f;
    const float SecondsBeforeContinue = 2;

    readonly Label title;
    readonly StackPanel product = Row("product", Theme.Gap), containerCost = Row("cost", Theme.Gap);
    Button? levelup;

    public UpgradeView(Action onUpgrade, out Button btnClose) => Window = Kit.Window("main", 860, out title, out btnClose,
        product,
        Kit.Caption("ui/upgrade/cost"),
        containerCost,
        Kit.Button("ui/upgrade/upgrade", Tone.Go, onUpgrade, 360).Named("btn_upgrade"));

    public StackPanel Window { get; }

    /// <param name="onFind">Makes way for the hint that a click on a material starts.</param>
    public void ShowCost(string? unitName, int level, string? unlocked, IEnumerable<(Amount need, int held)> cost, Action onFind)
    {
        // An earlier celebration would still lie over the page, so its layer goes before the
        // window is shown again.
        levelup?.Hidden().Destroy();
        (levelup, Window.Active) = (null, true);
        // The level passed in is the one already held: 2 gives a title that ends in 3.
        title.Text = $"{Texts.Get("title/upgrade_to").TrimEnd()} {level + 1}";

        product.DestroyChildren();
        if (unitName != null) product.With(Kit.Icon(unitName, 200));
        // The picture between unit and product needs a unit on its left; without unitName the
        // product stands alone.
        if (!string.IsNullOrEmpty(unlocked))
            product.With(Kit.Image("production_makes", 56).ShownIf(unitName != null), NewProduct(unlocked));

        containerCost.DestroyChildren();
        foreach (var ((item, needed), held) in cost)
        {
            // The loop has a fresh item on each pass, so a slot's click looks for its own
            // material.
            containerCost.AddChild(Kit.ItemSlot().ShowNeed(item, held, needed)).Sounding().Clicked.Bind(() =>
            {
                HintSystem.Instance.OnFindFuzzy(item);
                onFind();
            });
        }
    }

    /// <summary>Takes the place of the window, and lets the player go on after a moment.</summary>
    public void ShowLevelUp(string unitName, string? unlocked, Action onContinue, float productDelay = 0)
    {
        SoundControl.PlaySFX("sfx_ui_upgrade_building");
        // The sound plays even if the window is gone, but the layer needs a living window whose
        // parent can take it.
        if (!Window.IsAlive) return;

        var building = Kit.Icon(unitName, 380);
        var view = Column(Theme.Gap, Kit.Ribbon(out var heading, 620), Group("", Rays.Turning(560), building));
        var textContinue = Kit.Outlined(Texts.Get("ui/upgrade/continue"), Theme.ButtonSize).CentredAt(Anchors.Centre, 0, -430)
            .Hidden().Animated(AnimaEnableGameObject.UITransitAnimationType.FadeYoyo);
        heading.Text = Texts.Get("ui/upgrade/done");
        Window.Active = false;
        var layer = new Button("levelup") { Squashes = false }.Stretch().With(view, textContinue);
        levelup = Window.Parent!.AddChild(layer);

        Pop(building, from: 1.2f, delay: 0);
        // Scale 0 keeps the product out of sight until productDelay is over. With a delay of 1.1
        // the pop ends at 1.4 seconds, before the player can go on at 2.
        if (!string.IsNullOrEmpty(unlocked)) Pop(view.AddChild(NewProduct(unlocked)), from: 0, productDelay);
        // Until this runs the layer has no click handler, so an early tap does nothing.
        layer.After(SecondsBeforeContinue, () =>
        {
            textContinue.Active = true;
            layer.Clicked.Add(onContinue);
        });
    }

    static Panel NewProduct(string item) => Kit.Card("new_product", 190, 200,
        Column(2, Kit.Icon(item, 124), Kit.Text(Texts.Get("ui/upgrade/new"), Theme.SmallSize))).Styled(Theme.SelectedCard);

    /// <summary>
    /// The starting scale is set at once and not after the delay, so the node waits at that size.
    /// OutBack then carries it slightly past 1 before it settles.
    /// </summary>
    static void Pop(Node node, float from, float delay)
    {
        node.Scale = new Vector2(from);
        node.TweenScale(1, PopSeconds).SetDelay(delay).SetEase(Ease.OutBack);
    }
}
