/*
 * Exhibits of three collecting features, each with an opener that writes its data, opens the
 * window and passes a list of clicks to ClickThrough. An exhibit therefore differs from its
 * neighbours mainly in the clicks it names, and with none it shows the window as it opens. Watch
 * wraps those whose last click starts something that takes time to play.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The gacha boxes, the card album and the pinata.</summary>
public static class CollectingExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_gacha", game => OpenBoxes(game, "gachabox_rare")),
        new("page_gacha_pack", game => OpenBoxes(game, "gacha_card_gold")),
        new("page_gacha_odds", game => OpenBoxes(game, "btn_odds"), IsWindow: false),
        new("page_gacha_prizes", game => OpenBoxes(game, "gachabox_rare", "btn_gachabox", "prize 0", "prize 2"),
            IsWindow: false),
        new("page_gacha_cards", game => Watch(game, () => OpenBoxes(game, "gacha_card_gold", "btn_gachabox")), IsWindow: false),
        new("page_card", game => OpenAlbum(game)),
        new("page_card_village", game => OpenAlbum(game, "cell 0"), IsWindow: false),
        new("page_card_isles", game => OpenAlbum(game, "cell 1"), IsWindow: false),
        new("page_card_magic", game => OpenAlbum(game, "btn_magic"), IsWindow: false),
        new("page_card_large", game => OpenAlbum(game, "btn_magic", "btn_use"), IsWindow: false),
        new("page_pinata", game => OpenPinata(game, 320)),
        new("page_pinata_smashed", game => Watch(game, () => OpenPinata(game, PinataSystem.MaxPoint, "btn_claim"))),
    ];

    static void OpenBoxes(HeadlessGame game, params string[] clicks)
    {
        Collect();
        // The index doubles as the count: the second box type is held once, the third twice. The
        // first would get zero, so it is skipped, after Index has numbered the boxes.
        foreach (var (index, box) in GachaBox.All.Index().Skip(1)) Inventory.Instance.Add(box.Name, index);
        GachaSystem.Instance.Open();
        ClickThrough(game, clicks);
    }

    static void OpenAlbum(HeadlessGame game, params string[] clicks)
    {
        Collect();
        CardSystem.Instance.Open();
        ClickThrough(game, clicks);
    }

    static void OpenPinata(HeadlessGame game, int points, params string[] clicks)
    {
        GameData.userMiscData.pinataPoint = points;
        PinataSystem.Instance.Open();
        ClickThrough(game, clicks);
    }

    /// <summary>
    /// Replaces the whole card record, so nothing of an earlier one remains. The village has all
    /// ten cards, one of them twice; the isles have five of ten.
    /// </summary>
    static void Collect() => GameData.userCard = new UserCardData
    {
        cardDict = { ["village"] = [1, 1, 1, 2, 1, 1, 1, 1, 1, 1], ["isles"] = [0, 2, 1, 0, 0, 1, 2, 0, 0, 1] },
        magicCardNum = 1,
        magicCardPoint = 125,
    };

    /// <summary>
    /// Time runs before each click, so that the window or the result of the previous click is there
    /// to be hit.
    /// </summary>
    static void ClickThrough(HeadlessGame game, string[] clicks)
    {
        foreach (var path in clicks)
        {
            game.Run(0.5f);
            game.Click(path);
        }
    }

    /// <summary>
    /// The three seconds come on top of the 1.5 that the gallery runs before its picture, so 4.5
    /// pass after the last click.
    /// </summary>
    static void Watch(HeadlessGame game, Action start)
    {
        start();
        game.Run(3);
    }
}
