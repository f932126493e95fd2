/*
 * Builds the arcade page's widgets and refills its list with a card for each game. Layout leaves
 * the list empty and gives gamePanel a stretched layer beside main, where an opened game's panel
 * is hung while main is hidden. ShowList fills the list when the page opens, so Layout must have
 * set the fields before it.
 */
namespace Dunmere.Minigames;

public sealed partial class UIArcade
{
    const float EntryWidth = 432, EntryHeight = 520;

    Widget main = null!, gamePanel = null!, list = null!;

    protected override Node Layout()
    {
        var window = Kit.Window("main", 1100, out var title, out btnClose,
            list = Row("list", Theme.Gap),
            Row(Theme.Gap, Kit.Caption("ui/arcade/token_caption"),
                Kit.Button("ui/arcade/get_token", Tone.Gold, OnArcadeToken, 340).Named("btn_token").WithIcon(ArcadeToken.Item)));
        title.Text = Texts.Get("ui/arcade/title");
        main = window;
        gamePanel = Group("gamePanel").Stretch();
        return Group("arcade", Kit.Backdrop().Set(mask => btnMask = mask), main, gamePanel).Stretch();
    }

    /// <summary>One card for each game of the list, in its order.</summary>
    void ShowList(string[] games, string[] titles)
    {
        // The children are copied first, because destroying them changes the collection being
        // walked.
        foreach (var child in list.Children.ToList()) child.Destroy();
        foreach (var (game, index) in games.Select((game, index) => (game, index)))
        {
            // Titles are matched to games by position, so the titles array must be at least as
            // long as the games array.
            list.AddChild(Kit.Card(game, EntryWidth, EntryHeight, Column(20,
                Kit.Image($"arcade_game_{game}", 300),
                Kit.Text(Texts.Get(titles[index]), Theme.TitleSize).Named("textTitle"),
                Kit.Button("ui/arcade/play", Tone.Go, () => ArcadeSystem.Instance.OpenArcadeGame(game), 260).Named("btn_play"))));
        }
    }
}
