/*
 * Accepts the game's notice calls and shows nothing: each method has an empty body, so it returns
 * at once and drops its arguments. The actions handed to OnWarning, OnTravel and the like are not
 * invoked.
 */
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
    public void OnTimeout() { }
    public void OnCloseChapter(Action? action) { }
    public void OnTravel(string mapName, Action? action = null) { }
    public void PurchaseMissingItems(string usercase, string target, string[] itemArgs, Action? action) { }
    public void OnJackpotChest(string chestName, Action? action) { }
    public void OnPuzzle(PuzzleType puzzleType, Action? action) { }
}
