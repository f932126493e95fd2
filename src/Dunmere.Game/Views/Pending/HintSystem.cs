/*
 * Takes reset and item search requests and returns without any effect.
 */
namespace Dunmere.Views;

// TODO(views)
public sealed class HintSystem : Singleton<HintSystem>
{
    public void Reset() { }
    public void OnFindFuzzy(string itemName, bool isFocus, HintType type) { }
}
