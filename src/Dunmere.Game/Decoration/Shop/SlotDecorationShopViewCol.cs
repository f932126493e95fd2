/*
 * Draws one theme's card and turns its two kinds of press into calls on DecorationShopSystem. The
 * constructor builds the widgets once; SetData then fills them for whichever theme the list puts
 * here, so it has to set each changing part for both outcomes. Pressing the card opens the theme's
 * decorations, and pressing the gem button claims its reward, both with the data that SetData last
 * stored.
 */
namespace Dunmere.Decoration;

/// <summary>The card of a theme: its picture, how much of it the player owns, and the gems for completing it.</summary>
public sealed class SlotDecorationShopViewCol : Button
{
    readonly Panel main;
    readonly Picture imgTheme;
    readonly Label textThemeName, textLock;
    readonly ProgressBar bar;
    readonly PriceButton objReward;
    readonly Widget objLock, objTick, objFx, objPin;
    ScrollDecorationThemeData? data;

    public SlotDecorationShopViewCol() : base("theme")
    {
        Clicked.Bind(OnTheme);
        this.Sounding().Sized(632, 404).With(main = Kit.Card("main", 632, 404,
            imgTheme = new Picture(null, "image").Sized(600, 270).At(Anchors.Top, 0, -16),
            objLock = Kit.Lock(120).At(Anchors.Top, 0, -90),
            textThemeName = Kit.Text("", 40).Set(label => label.MaxWidth = 390).At(Anchors.BottomLeft, 28, 62),
            textLock = Kit.Caption("", Theme.SmallSize).At(Anchors.BottomLeft, 28, 22),
            bar = Kit.ProgressBar(390, 34).At(Anchors.BottomLeft, 28, 22),
            objFx = Rays.Turning(260).CentredAt(Anchors.BottomRight, -110, 60),
            objReward = Kit.PriceButton(Tone.Gem, ReceiveReward, 176).Named("reward").Sized(176, 84)
                .CentredAt(Anchors.BottomRight, -110, 60),
            objTick = Kit.Tick(84).CentredAt(Anchors.BottomRight, -80, 60),
            objPin = Kit.Badge()));
    }

    public void SetData(ScrollDecorationThemeData theme)
    {
        data = theme;
        // In this data isCompleted means that the reward has been collected, not merely that
        // everything is bought, so a reward is due only between the two.
        var isRewardDue = theme is { canRecive: true, isCompleted: false };
        main.Style = theme.isCompleted ? Theme.DoneCard : isRewardDue ? Theme.SelectedCard : Theme.Card;
        imgTheme.Show("pic_shop_" + theme.themeName);
        imgTheme.Grey = objLock.Active = !theme.isActive;
        textThemeName.Text = Texts.Get(theme.displayThemeName);
        textLock.Text = theme.isActive ? "" : Texts.Format("ui/shop/shop_unlock", theme.unlockChapter);
        // The bar and the unlock text stand in the same place: an open theme shows the bar and
        // empties the text, a locked one the reverse.
        bar.Show(theme.activeNum, theme.decorNum).Active = theme.isActive;
        objReward.Show(Currency.Gem, $"+{theme.rewardNum}").Active = theme is { isActive: true, isCompleted: false };
        // The button stays visible but grey until the reward is due; ThemeReceiveReward checks the
        // same conditions again before it pays.
        objReward.Grey = !isRewardDue;
        (objTick.Active, objFx.Active, objPin.Active) = (theme.isCompleted, isRewardDue, theme.onPin);
    }

    void OnTheme()
    {
        // PairList switches off the children of a card that has no theme, such as the sixth place
        // when there are five, while data may still hold an earlier theme.
        if (main.Active && data != null) DecorationShopSystem.Instance.OnTheme(data.themeName);
    }

    void ReceiveReward() => DecorationShopSystem.Instance.ThemeReceiveReward(data!.themeName, data.rewardNum);
}
