namespace Dunmere.Tools;

/// <summary>Every outfit is drawn, on the figure and for the wardrobe, and there is a wardrobe to change in.</summary>
sealed class WardrobeRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        var skins = GameData.skinData.GetValueOrDefault(UserCharacter.Hero) ?? [];
        if (skins is not [{ skinName: UserSkinData.FirstSkin }, ..])
            content.Report("skin_data.csv", $"the first skin of '{UserCharacter.Hero}' must be '{UserSkinData.FirstSkin}'");
        if (content.Rows<Building>().All(building => building.buildingType != BuildingType.Wardrobe))
            content.Report("building_data.csv", "there is no wardrobe");

        var figure = content.Assets.Puppet(AssetCatalogue.PuppetKey(UserCharacter.Hero));
        foreach (var skin in skins)
        {
            content.RequirePictures(skin, WardrobeSystem.PictureOf(skin.skinName));
            if (figure != null) content.Require(skin, "skin", figure.HasSkin, skin.skinName);
        }
    }
}
