namespace Dunmere.Units;

/// <summary>Why a piece is lifted in edit mode, which decides the buttons of the edit menu.</summary>
public sealed class MoverArgs
{
    public EditType editType;
    public CurrencyType costType;
    public int cost;
    public bool isPreview;
    public bool isFreeformEdit;
    public bool isPlayTakeAnimation = true;

    /// <summary>The shop's answer to a confirmed purchase; it is given the cell and the facing.</summary>
    public Action<int, int, Facing>? onPurchase;
}
