/*
 * Stores the Interactable flag; Show and Hide leave it as it is.
 */
namespace Dunmere.Ui;

// TODO(ui)
public sealed class UIMain : Singleton<UIMain>
{
    public bool Interactable { get; set; }
    public void Show() { }
    public void Hide() { }
}
