namespace Dunmere.Views;

/// <summary>Draws the fog over undiscovered cells.</summary>
public sealed class FogView : KeyedLayerView<FogView, string>
{
    const float LiftSeconds = 0.6f;
    const float LiftHeight = 0.3f;

    public void Create(int x, int y, string targetName, string group)
    {
        var key = CellKey.Of(x, y);
        Record(key, Node.AddSprite($"{key}&{targetName}", targetName, group, MapSpace.Cell(x, y)));
    }

    public void Remove(int x, int y)
    {
        if (Take(CellKey.Of(x, y)) is not { } tile) return;
        VFXManager.Instance.PlayVFX("clear_fog", MapSpace.Stand(x, y));
        tile.TweenLocalMoveY(tile.LocalPosition.Y + LiftHeight, LiftSeconds);
        tile.TweenFade(0, LiftSeconds).OnComplete(tile.Discard);
    }
}
