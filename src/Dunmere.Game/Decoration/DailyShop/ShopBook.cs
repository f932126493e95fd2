/*
 * Shows the shop's collection as an overlay with two views: rows of themes, and a grid of one
 * theme's decorations. ShowThemes and ShowPage take their data as parallel arrays, destroy the old
 * widgets, build new ones and turn to their view, which also makes the book visible. Taps on
 * decorations go back through the callback in the arguments.
 */
namespace Dunmere.Decoration;

/// <summary>The daily shop's book: how much of each theme was found, and a page for one theme's decorations.</summary>
public sealed class ShopBook : Widget
{
    const float ListWidth = 1120, ListHeight = 620, RowWidth = ListWidth - 56, RowHeight = 360, CellSize = 254;
    const float NotFoundAlpha = 0.3f;
    const int Columns = 4;

    readonly Widget themeRows = Column("Container", 16), cells = Cells("Container", Columns, 16);
    readonly ScrollView themes, page;
    readonly Button btnBack;

    public ShopBook() : base("book")
    {
        var window = Kit.Window("window", ListWidth + 104, out var title, out var btnClose,
            themes = Kit.Scroll(Axis.Vertical, ListWidth, ListHeight, themeRows).Named("themes"),
            page = Kit.Scroll(Axis.Vertical, ListWidth, 2 * CellSize + 56, cells).Named("page"),
            btnBack = Kit.BackButton(() => TurnTo(isPage: false)));
        title.Text = Texts.Get("ui/shop/book");
        btnClose.Clicked.Bind(Close);
        this.Stretch().Hidden().With(Kit.Backdrop(Close), window);
    }

    public void ShowThemes(EventArgs e)
    {
        themeRows.DestroyChildren();
        // Both arrays hold pairs joined by '^': a theme's name and title key in the first, and in
        // the second, for example, "3^12" for 3 found of 12. A '^' inside a name would shift the
        // parts, and a count that isn't a number throws.
        themeRows.With(e.stringArray.Zip(e.stringArray2, (theme, progress) => ThemeRow(theme.Split('^'), progress.Split('^'))));
        TurnTo(isPage: false);
    }

    public void ShowPage(EventArgs e)
    {
        cells.DestroyChildren();
        // The callback gets the position in the array, so both flag arrays need an entry for each
        // decoration, in the same order.
        cells.With(e.stringArray.Select((decor, i) =>
            Cell(decor, isGemDue: e.boolArray[i], isGemTaken: e.boolArray2[i], () => e.functionInt?.Invoke(i))));
        TurnTo(isPage: true);
    }

    void TurnTo(bool isPage) => (Active, themes.Active, page.Active, btnBack.Active) = (true, !isPage, isPage, isPage);

    void Close() => Active = false;

    static Panel ThemeRow(string[] nameAndTitle, string[] foundAndTotal) => Kit.Card(nameAndTitle[0], RowWidth, RowHeight,
        Row(36,
            new Picture("pic_shop_" + nameAndTitle[0], "image").Sized(520, RowHeight - 48),
            Column(Theme.Gap,
                Kit.Text(Texts.Get(nameAndTitle[1]), Theme.ButtonSize).Set(label => label.MaxWidth = 440),
                Kit.ProgressBar(440, 44).Show(int.Parse(foundAndTotal[0]), int.Parse(foundAndTotal[1])))));

    /// <summary>
    /// With neither flag set the decoration hasn't been found, and its picture is faint.
    /// </summary>
    static Button Cell(string decor, bool isGemDue, bool isGemTaken, Action onClick) => Kit.Tappable(decor, onClick,
            Kit.Image(decor, 190).Set(image => image.Alpha = isGemDue || isGemTaken ? 1 : NotFoundAlpha),
            Kit.Icon(Currency.Gem, 72).Named("reward").At(Anchors.TopRight, -10, -10).ShownIf(isGemDue))
        .Styled(isGemDue ? Theme.SelectedCard : Theme.Card).Sized(CellSize);
}
