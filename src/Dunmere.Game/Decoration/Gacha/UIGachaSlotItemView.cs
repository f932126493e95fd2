/*
 * Carries a prize from click to payment, led by the parcel's animation. Flip starts the animation,
 * and the event it raises brings OnEvent, which shows the contents, tells the page through
 * onRevealed and has GachaSystem pay. The payment thus waits for the lid and not for the click.
 */
namespace Dunmere.Decoration;

/// <summary>A wrapped prize. A click throws its lid off, and the prize rises out and is paid.</summary>
public sealed class UIGachaSlotItemView : Button
{
    /// <summary>
    /// Both names must match the puppet asset: without this event the prize is not revealed.
    /// </summary>
    public const string PuppetName = "gacha_parcel", RevealEvent = "OnDoneFlip";

    const float EnterGapSeconds = 0.12f, ParcelY = -130, PrizeY = 120;

    readonly GachaPrize prize;
    readonly Action onRevealed;
    readonly Puppet? parcel;
    readonly Widget contents;
    readonly Label title;

    public UIGachaSlotItemView(int slotID, GachaPrize prize, Action onRevealed) : base($"prize {slotID}")
    {
        (this.prize, this.onRevealed) = (prize, onRevealed);
        var figure = new PuppetWidget("parcel") { Zoom = 1.35f }.CentredAt(Anchors.Centre, 0, ParcelY);
        contents = Group("contents",
            Rays.Turning(400).ShownIf(prize.rarity != GachaRarity.Common),
            Kit.Icon(prize.itemName, 170),
            Kit.Outlined($"{prize.itemValue}", Theme.HugeSize).CentredAt(Anchors.Centre, 70, -66));
        // An item missing from the data gets an empty title.
        title = Kit.Outlined(Texts.Get(GameData.FindItem(prize.itemName)?.displayName ?? ""), Theme.ButtonSize).Named("title");
        title.MaxWidth = 340;
        this.Sized(340, 460).With(
            figure, contents.Sized(170).CentredAt(Anchors.Centre).Hidden(), title.CentredAt(Anchors.Bottom, 0, 0).Hidden());

        parcel = figure.Load(AssetCatalogue.PuppetKey(PuppetName));
        parcel?.Skin = Look(prize.rarity);
        parcel?.Play("idle_" + Look(prize.rarity), loop: true);
        parcel?.Event += OnEvent;
        figure.Scale = Vector2.Zero;
        // Parcels pop up one after another, 0.12 s apart: the third starts at 0.24 s.
        figure.TweenScale(1, 0.4f).SetEase(Ease.OutBack).SetDelay(slotID * EnterGapSeconds);
        Clicked.Add(Flip);
    }

    /// <summary>The parcel's skin for a rarity, and the ending of its animations' names.</summary>
    public static string Look(GachaRarity rarity) => rarity.ToString().ToLowerInvariant();

    void Flip()
    {
        // Takes one click only. A second flip could raise the event again and lower the page's
        // count of wrapped prizes twice.
        Clicked.Clear();
        Squashes = false;
        SoundControl.PlaySFX("sfx_ui_card_flip");
        parcel?.Play("flip_" + Look(prize.rarity));
    }

    void OnEvent(string name)
    {
        // The animation may raise other events, which are ignored.
        if (name != RevealEvent) return;

        SoundControl.PlaySFX("sfx_ui_reward_slot");
        UIVFXManager.Instance.PlayUIVFX(prize.rarity == GachaRarity.Epic ? "ui_spark_star2" : "ui_spark_star1", this);
        (contents.Active, title.Active, contents.Scale) = (true, true, Vector2.Zero);
        contents.TweenScale(1, 0.4f).SetEase(Ease.OutBack);
        contents.TweenLocalMoveY(PrizeY, 0.45f).SetEase(Ease.OutBack);
        onRevealed();
        // Pays only if the prize is still owed, and lets it fly from the middle of this view.
        GachaSystem.Instance.Reveal(prize, Centre);
    }
}
