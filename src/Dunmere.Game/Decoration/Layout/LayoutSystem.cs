namespace Dunmere.Decoration;

/// <summary>Runs edit mode.</summary>
public sealed class LayoutSystem : Singleton<LayoutSystem>
{
    // TODO(layout)
    public void Init() { }
    public void Open() { }
    public void ResetMover() { }
    public void SetMover(MoverObject mover, bool isFreeformEdit, bool isPreview) { }
    public void CloseUI() { }
    public void OnShowHideCollectionButton(bool isShow) { }
    public void OnCollect(string decorName) { }
    public void CancelRestore() { }
    public void OnRestore(int x, int y, Facing facing) { }
    public void GetRelic(string relicName, int beautyPoint) { }
}
