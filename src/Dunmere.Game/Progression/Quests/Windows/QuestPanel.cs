/*
 * Gives the quest windows their common frame: a derived constructor passes its title key and
 * content to Frame, where the close button and the backdrop are both bound to the same onClose.
 */
namespace Dunmere.Progression;

/// <summary>A window of the left bar that holds quest cards.</summary>
public abstract class QuestPanel(string name, Action onClose) : Widget(name)
{
    protected const float CardGap = 20, Width = 1160;

    protected void Frame(string titleKey, params IEnumerable<Node> content)
    {
        var window = Kit.Window("main", Width, out var title, out var close, content);
        title.Text = Texts.Get(titleKey);
        close.Clicked.Bind(onClose);
        window.Add<PopIn>();
        var backdrop = Kit.Backdrop(onClose);
        backdrop.Add<DoubleClickGuard>();
        this.Stretch().With(backdrop, window);
    }
}
