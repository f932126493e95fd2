namespace Dunmere.Progression;

public sealed partial class FunctionUnlocker
{
    /// <summary>Opens every feature that is still shut, as if the story had reached it. For the developer panel.</summary>
    public void UnlockEveryFeature()
    {
        var due = Features().Where(feature => !feature.isOpen).SelectMany(feature => feature.triggers).ToList();
        waiting.RemoveAll(due.Contains);
        foreach (var trigger in due) trigger.Effect();
        Log.Information("Every feature is unlocked");
    }
}
