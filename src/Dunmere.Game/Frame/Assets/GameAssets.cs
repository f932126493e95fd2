namespace Dunmere.Frame;

/// <summary>Knows the key of each kind of asset. Loads are synchronous and cached; a missing asset is null.</summary>
public static class GameAssets
{
    public static Sprite? GetSprite(string spriteName) => Catalogue.Sprite(spriteName);

    public static Sprite? GetIcon(string name) => GetSprite("icon_" + name);

    public static Sprite? GetPicture(string name) => GetSprite("pic_" + name);

    public static Sprite? GetRoomSprite(string roomName, string spriteName) => GetSprite($"{roomName}/{spriteName}.png");

    public static string? GetText(string key) => Catalogue.Text(key);

    public static bool CheckPackageAssetExists(string key) => Catalogue.Has(key);

    /// <summary>Rules wait on a puppet's events, so the game cannot go on without one and offers a restart.</summary>
    public static PuppetData? GetSkeletonData(string assetName)
    {
        if (Catalogue.Puppet(assetName) is { } puppet) return puppet;

        Log.Error("Failed to load skeleton data: {Key}", assetName);
        if (MessageManager.Exists) MessageManager.Instance.OnFatalErrorPackage();
        return null;
    }
}
