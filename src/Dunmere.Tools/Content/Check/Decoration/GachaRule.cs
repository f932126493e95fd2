/*
 * Checks the gacha boxes and their prizes against the content, then that a chest or bank offer
 * pays the card pack. Last it examines the parcel puppet, whose skins and animations must match
 * the looks that the slot view derives from each rarity.
 */
namespace Dunmere.Tools;

/// <summary>The boxes and their prizes exist, a card pack can be won, and unwrapping a parcel pays its prize.</summary>
sealed class GachaRule : IContentRule
{
    /// <summary>
    /// Items is no loaded row, so Report prints the file name itself as the place of the fault.
    /// </summary>
    const string Items = "item_data.csv", Parcel = UIGachaSlotItemView.PuppetName;

    public void Check(CheckedContent content)
    {
        content.RequireItems(Items, GachaDraws.NamedPrizes);
        foreach (var box in GachaBox.All)
        {
            content.RequireItems(Items, box.Name);
            content.RequirePictures(Items, box.Name);
            content.RequireTexts(Items, "ui/gacha/about/" + box.Name);
        }

        var rewards = content.Rows<Chest>().SelectMany(chest => chest.rewardNameArray)
            .Concat(content.Rows<Bank>().SelectMany(offer => offer.itemNameArray));
        if (!rewards.Contains(GachaBox.Cards.Name))
            content.Report("chest_data.csv", $"no chest or offer pays '{GachaBox.Cards.Name}', so no card can be won");

        if (content.Assets.Puppet(AssetCatalogue.PuppetKey(Parcel)) is { } parcel) CheckParcel(content, parcel);
        else content.Report(Parcel + ".svg", $"there is no puppet '{Parcel}'");
    }

    static void CheckParcel(CheckedContent content, PuppetData parcel)
    {
        // One look names three things: a look 'x' needs the skin 'x' and the animations 'idle_x'
        // and 'flip_x'.
        foreach (var look in Enum.GetValues<GachaRarity>().Select(UIGachaSlotItemView.Look))
        {
            content.Require(Parcel + ".svg", "skin", parcel.HasSkin, look);
            content.Require(Parcel + ".anim", "animation", parcel.HasAnimation, "idle_" + look, "flip_" + look);
            // Each flip is tested for the reveal event by itself, so one that lacks it is named
            // even when the others fire it.
            if (!parcel.HasEvent("flip_" + look, UIGachaSlotItemView.RevealEvent))
                content.Report(Parcel + ".anim", $"'flip_{look}' must fire '{UIGachaSlotItemView.RevealEvent}'");
        }
    }
}
