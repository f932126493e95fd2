/*
 * Sells each stage of a restore or ruin for one material. The setters turn price strings into
 * stagePrices and derive maxLevel, a click runs AskForStage, and the callback for a paid price
 * advances the level. At the last stage a restore pays out its drops, while a ruin opens the way.
 */
namespace Dunmere.Units;

// Restore and Ruin: each stage is paid with one material.
public sealed partial class FixableObject
{
    Amount[] stagePrices = [];
    string[] dropArray = [];
    string fixSfx = "";

    public Amount StagePrice => stagePrices[level - 1];

    public void SetRestoreData(string[] fixMatArray, string[] dropArray, string fixSfx)
    {
        SetRuinData(fixMatArray, fixSfx);
        this.dropArray = dropArray;
    }

    public void SetRuinData(string[] fixRuinArray, string fixSfx)
    {
        stagePrices = fixRuinArray is [""] ? [] : Array.ConvertAll(fixRuinArray, Amount.Parse);
        // Two prices give maxLevel 3: levels 1 and 2 pay indexes 0 and 1, and level 3 is finished
        // and has no StagePrice.
        maxLevel = stagePrices.Length + 1;
        this.fixSfx = fixSfx;
    }

    void AskForStage()
    {
        var price = StagePrice;
        Action onPaid = fixableType == FixableType.Ruin ? FixRuinStage : FixRestoreStage;
        AskFor(price.Name, price.Count, () => price.PayOrOffer(Prices.FixUseCase, unit.name, "tip/not_enough_mat", onPaid));
    }

    void FixRestoreStage()
    {
        PlayEffect("fx_fix");
        SoundControl.PlaySFX("sfx_construct");
        Advance();
        Puppet.OnActionDone(null);
        if (!IsFixed()) return;

        PayOutAndOpenGates();
        AnnounceFix();
        InspectBubble();
        SoundControl.PlaySFX(fixSfx);
    }

    void FixRuinStage()
    {
        Advance();
        SoundControl.PlaySFX(fixSfx);
        if (IsFixed())
        {
            OpenWay();
            // LieFlat is handed over as a callback so that the ruin drops to the lower layer only
            // when its finishing animation ends.
            Puppet.OnActionDone(LieFlat);
            InspectBubble();
        }

        AnnounceFix();
    }

    void PayOutAndOpenGates()
    {
        Drop(dropArray);
        UnitManager.Instance.FixRestore(x, y);
    }

    /// <summary>A finished ruin is walked over, so it is drawn under everything that stands.</summary>
    void LieFlat() => Puppet.RefreshSortingLayer(Layers.ItemLower);
}
