/*
 * Accepts requests to create, release and remove bubbles, and returns from each without changing
 * anything.
 */
namespace Dunmere.Views;

// TODO(views)
public sealed class BubbleManager : Singleton<BubbleManager>
{
    public void KillNpcBubble() { }
    public void OnRelease() { }
    public void OnBubble() { }
    public void AllRelease() { }
    public void CreateBubble(BubbleArg arg) { }
    public void KillBubble(string name) { }
}
