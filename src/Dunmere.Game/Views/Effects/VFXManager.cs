namespace Dunmere.Views;

/// <summary>Plays the world's effects by name. A name without a row in the effect table plays nothing.</summary>
public sealed class VFXManager : Singleton<VFXManager>
{
    const float BlinkSeconds = 0.5f;
    const int Blinks = 5;

    readonly Dictionary<(string trigger, Vector2 position), Node> loops = [];

    public void PlayVFX(string? trigger, Vector2 position)
    {
        if (Spawn(trigger, position) is { } effect) effect.After(GameData.allVFX[effect.Name].life, effect.Discard);
    }

    /// <summary>Starts an effect that stays until it is stopped; there is at most one of a name at a point.</summary>
    public void PlayLoopVFX(Vector2 position, string trigger)
    {
        if (loops.ContainsKey((trigger, position))) return;
        if (Spawn(trigger, position) is { } effect) loops[(trigger, position)] = effect;
    }

    public void KillTarget(string name, Vector2 position)
    {
        if (loops.Remove((name, position), out var effect)) effect.Discard();
    }

    /// <summary>Blinks a glowing copy of a unit's sprite over everything that may hide it.</summary>
    public void FindHintFX(float x, float y, Sprite? sprite, Node parent)
    {
        var copy = parent.AddChild(new SpriteNode { Name = "find_hint", Sprite = sprite, Layer = Layers.Effect, Glow = true });
        copy.Position = new Vector2(x, y);
        copy.TweenFade(0, BlinkSeconds).SetLoops(Blinks, yoyo: true).OnComplete(copy.Discard);
    }

    /// <summary>Lets the sources that have just come into reach start their effects.</summary>
    public void Flood()
    {
        foreach (var source in UnitManager.Instance.sourceUnitDict.Values) source.OnVFX();
    }

    public void Clear()
    {
        foreach (var effect in loops.Values) effect.Discard();
        loops.Clear();
    }

    Node? Spawn(string? trigger, Vector2 position)
    {
        if (trigger is null || !GameData.allVFX.ContainsKey(trigger)) return null;
        if (Effects.CreateNode(trigger) is not { } effect) return null;
        Node.AddChild(effect).Position = position;
        return effect;
    }
}
