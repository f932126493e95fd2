/*
 * Opens on the new chapter event, unrolls the banner and lets the tiles pop in one after another.
 * The OK button stays hidden until a second after the last tile's turn, and the back key looks at
 * the same button, so neither closes the page before then.
 */
namespace Dunmere.Progression;

/// <summary>Welcomes the player to a chapter, with a tile for each thing that it brings.</summary>
public sealed class UIShowcaseNewChapter : UIBase
{
    const float SecondsPerTile = 0.5f, ButtonDelay = 1;

    Widget mask = null!, container = null!;
    ShowcaseBanner banner = null!;
    Button objBtnOk = null!;

    /// <summary>The first chapter opens just before a dialog, which would close a blurring page.</summary>
    public override UIPageType type => UIPageType.Overlay;

    public override bool OnBackKey()
    {
        if (objBtnOk.Active) CloseUI();
        return true;
    }

    protected override Node Layout() => Group("",
        mask = Kit.Backdrop(),
        banner = new ShowcaseBanner("", 560,
            container = Row("container", 36).CentredAt(Anchors.Centre, 0, -4),
            objBtnOk = Kit.Button("ui/showcase/ok", Tone.Go, CloseUI).Named("btn_ok").CentredAt(Anchors.Bottom)
                .Animated(AnimaEnableGameObject.UITransitAnimationType.Scale))).Stretch();

    protected override void Subscribe() => Listen<ShowcaseNewChapterArgs>(EventName.OpenShowcaseNewChapterUI, Open);

    static Panel Tile(string sprite, string key) => Kit.Well("slot", 290, 330,
        Column(8, Kit.Image(sprite, 220), Kit.Text(Texts.Get(key)).Set(label => label.MaxWidth = 260)));

    void Open(ShowcaseNewChapterArgs args)
    {
        OpenUI();
        // A wait left over from an earlier opening could bring the button back before the new
        // tiles are in.
        this.StopRoutines();
        objBtnOk.Active = false;
        banner.Title.Text = Texts.Format("ui/showcase/showcase_welcome", args.chapterID);
        banner.UnrollOver(mask);

        (string sprite, string key)[] news =
        [
            ("icon_portal", "ui/showcase/showcase_new_level"),
            (args.theme, "ui/showcase/showcase_new_dunmere"),
            (args.character, "ui/showcase/showcase_new_character"),
            (args.cardSet, "ui/showcase/showcase_new_card_set"),
        ];
        container.DestroyChildren();
        var delay = 0f;
        // Tiles without a sprite take up no time. With an empty cardSet and the rest filled, three
        // tiles start at 0.5, 1 and 1.5 seconds, and the button follows at 2.5; with all four it
        // follows at 3.
        foreach (var (sprite, key) in news.Where(tile => tile.sprite != ""))
        {
            delay += SecondsPerTile;
            container.AddChild(Tile(sprite, key)).Animated(AnimaEnableGameObject.UITransitAnimationType.Scale, delay);
        }
        this.After(delay + ButtonDelay, () => objBtnOk.Active = true);
    }
}
