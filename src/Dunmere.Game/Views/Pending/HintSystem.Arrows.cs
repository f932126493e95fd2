/*
 * Accepts calls to reset, close or point out hints, and does nothing on them.
 */
namespace Dunmere.Views;

// TODO(views)
public sealed partial class HintSystem
{
    public void Reset() { }
    public void CloseHint() { }
    public void OnHintQuestZone() { }
    public void ArrowTraget(Vector2 point) { }
    void EndMapButtonHint() { }
}
