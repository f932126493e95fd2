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
}
