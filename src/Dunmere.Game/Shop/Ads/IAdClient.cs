namespace Dunmere.Shop;

/// <summary>How a video ended.</summary>
public enum AdOutcome { Rewarded, ClosedEarly, Failed }

/// <summary>The source of rewarded videos. It holds one at a time, and answers on the main thread.</summary>
public interface IAdClient
{
    bool IsReady { get; }

    /// <summary>Fetches the next video, and tells whether it got one.</summary>
    void Load(Action<bool> done);

    /// <summary>Plays the loaded video, which is then used up.</summary>
    void Show(Action displayed, Action<AdOutcome> ended);
}
