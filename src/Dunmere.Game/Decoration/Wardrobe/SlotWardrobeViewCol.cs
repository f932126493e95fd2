/*
 * Draws one outfit of the grid and, when pressed, has WardrobeSystem.Reload show it in the
 * window's preview; wearing and buying are left to the window's own button.
 */
namespace Dunmere.Decoration;

/// <summary>An outfit in the wardrobe's grid: ticked while worn, locked until owned, and lit while in the preview.</summary>
public sealed class SlotWardrobeViewCol : Button
{
    public static readonly Vector2 CellSize = new(270, 354);

    readonly Picture image;
    readonly Label textName;
    readonly Widget objSelect, objLock, seasonGlow;
    int id;

    public SlotWardrobeViewCol()
    {
        // Bound once, but id is read at the moment of the press, so it follows whichever outfit
        // SetData last put in the cell.
        Clicked.Bind(() => WardrobeSystem.Instance.Reload(id));
        this.Sounding().With(
            seasonGlow = Kit.Image("chapter_rays", CellSize.X).At(Anchors.Top, 0, -16),
            image = new Picture(null, "image").Sized(230, 270).At(Anchors.Top, 0, -18),
            textName = Kit.Text("", Theme.SmallSize).Set(label => label.MaxWidth = 240).At(Anchors.Bottom, 0, 18),
            objSelect = Kit.Tick(56).At(Anchors.TopRight, -10, -10),
            objLock = Kit.Lock(56).At(Anchors.TopRight, -10, -10));
    }

    /// <summary>
    /// The lit card marks the outfit in the preview, which need not be the worn one that
    /// row.isSelect ticks.
    /// </summary>
    public void SetData(ScrollWardrobeData row, bool isShown)
    {
        id = row.ID;
        Style = isShown ? Theme.SelectedCard : Theme.Card;
        image.Show(WardrobeSystem.PictureOf(row.skinName));
        // The row carries no display name, so it is looked up by id, which is the index in
        // skinList.
        textName.Text = Texts.GetOrSelf(WardrobeSystem.Instance.skinList[id].disSkinName);
        (objSelect.Active, objLock.Active, seasonGlow.Active) = (row.isSelect, !row.isBuy, row.skinRarity == SkinRarity.Season);
    }
}
