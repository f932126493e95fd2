/*
 * Accepts zoom and lock requests without acting on them; a callback given to SetZoom is not
 * invoked.
 */
namespace Dunmere.Views;

// TODO(views)
public sealed class CameraControl : Singleton<CameraControl>
{
    public enum State { Null, Perform, UI }
    public const float PlaySize = 4;
    public void SetZoom(float size, float time, Action? callback = null) { }
    public void OnLock(State level) { }
    public void OnUnlock(State level) { }
}
