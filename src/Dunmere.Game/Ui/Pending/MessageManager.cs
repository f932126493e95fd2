namespace Dunmere.Ui;

// TODO(ui)
public sealed class MessageManager : Singleton<MessageManager>
{
    public void Init() { }
    public void OnNextDay() { }
    public void OnFatalError() { }
    public void OnFatalErrorPackage() { }
    public void OnLoading() { }
    public void OnWarning(string text, Action? confirm) { }
    public void OnTipMessageTimeout() { }
    public void CalculateOffline() { }
}
