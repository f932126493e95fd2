/*
 * Takes per-mode updates and stop requests, and changes no state on them.
 */
namespace Dunmere.Views;

// TODO(views)
public sealed class InputManager : Singleton<InputManager>
{
    public void UpdateNormal() { }
    public void UpdateEdit() { }
    public void ResetMover() { }
    public void StopAutoCollect(bool keep) { }
}
