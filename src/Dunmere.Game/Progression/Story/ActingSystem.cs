namespace Dunmere.Progression;

/// <summary>Blocks input and plays staged scenes.</summary>
public sealed class ActingSystem : Singleton<ActingSystem>
{
    // TODO(quests)
    public void Init() { }
    public void StartActing(bool isFraming = true, float duration = 0) { }
    public void EndActing() { }
    public void PlayFirstStartGame() => Game.Instance.OnChangeState(GameStates.Zoom);
}
