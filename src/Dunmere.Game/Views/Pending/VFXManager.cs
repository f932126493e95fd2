namespace Dunmere.Views;

// TODO(views)
public sealed class VFXManager : Singleton<VFXManager>
{
}
