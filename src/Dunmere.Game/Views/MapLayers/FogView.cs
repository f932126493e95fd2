namespace Dunmere.Views;

/// <summary>Draws the fog over undiscovered cells, as clouds that drift in place and roll back before the player.</summary>
public sealed class FogView : KeyedLayerView<FogView, (int x, int y)>
{
    /// <summary>In cells. A cloud is much wider than its cell, and any nearer would hide what the player can work on.</summary>
    const float Sight = 5.2f;

    const float LiftSeconds = 0.9f, LiftSwell = 1.18f, RippleSecondsPerCell = 0.05f;
    const float DriftWidth = 0.22f, DriftSeconds = 4;
    const float GrownSize = 1.4f, SizeSpread = 0.25f;

    static readonly Vector2 Lift = new(0.8f, 0.45f);

    public void Create(int x, int y, string targetName, string group)
    {
        var cloud = Node.AddSprite($"{CellKey.Of(x, y)}&{targetName}", targetName, group, MapSpace.Cell(x, y));
        var chance = CellChance.Of(x, y);

        // Puffs of one size in rows read as a pattern; swollen unevenly and turned either way they close into a bank.
        var size = GrownSize + chance.Z * SizeSpread;
        cloud.Scale = new Vector2(chance.W > 0 ? -size : size, size);
        cloud.TweenMove(cloud.Position + new Vector2(chance.X * DriftWidth, 0), DriftSeconds + chance.Y)
            .SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        Record((x, y), cloud);
    }

    public void Remove(int x, int y) => Blow((x, y), from: (x, y));

    /// <summary>Blows away the clouds in sight of cells just reached, in a wave that spreads from the first of them.</summary>
    public void RollBack(IReadOnlyList<(int x, int y)> reached)
    {
        foreach (var cell in InSightOf(reached)) Blow(cell, from: reached[0]);
    }

    /// <summary>As <see cref="RollBack"/>, but at once, for a map that is opening.</summary>
    public void KeepClearOf(IReadOnlyList<(int x, int y)> reached)
    {
        foreach (var cell in InSightOf(reached)) Take(cell)?.Discard();
    }

    static float Distance((int x, int y) a, (int x, int y) b) => float.Hypot(a.x - b.x, a.y - b.y);

    List<(int x, int y)> InSightOf(IReadOnlyList<(int x, int y)> reached) =>
        [.. ViewObjectDict.Keys.Where(cell => reached.Any(other => Distance(cell, other) <= Sight))];

    void Blow((int x, int y) cell, (int x, int y) from)
    {
        if (Take(cell) is not { } cloud) return;

        var side = cell.x + cell.y < from.x + from.y ? -1 : 1;
        cloud.After(Distance(cell, from) * RippleSecondsPerCell, () =>
        {
            VFXManager.Instance.PlayVFX("clear_fog", MapSpace.Stand(cell.x, cell.y));
            cloud.KillTweens();
            cloud.TweenMove(cloud.Position + Lift with { X = Lift.X * side }, LiftSeconds).SetEase(Ease.OutSine);
            cloud.TweenScale(cloud.Scale * LiftSwell, LiftSeconds);
            cloud.TweenFade(0, LiftSeconds).OnComplete(cloud.Discard);
        });
    }
}
