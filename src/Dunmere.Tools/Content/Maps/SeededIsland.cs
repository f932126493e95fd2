namespace Dunmere.Tools;

/// <summary>
/// Draws an island of a series from its name: a landing, a winding path, a pond, and stars deep in the thicket.
/// </summary>
public sealed class SeededIsland(string name, int size, int stars)
{
    const int Treats = 3;
    const float LandingRadius = 2.5f;

    readonly Noise noise = new(name);
    readonly Dictionary<Cell, char> drawing = [];

    /// <summary>The lines of a map source.</summary>
    /// <param name="theme">Look, background, music, the thicket's character, and a source that is common in it.</param>
    public IEnumerable<string> Draw(string[] theme)
    {
        var middle = new Cell(size / 2, size / 2);
        var landing = middle.Step(-size / 5, size / 5);
        var pond = middle.Step(size / 6, 0).Centre + noise.Jitter(middle, size / 8f);
        var land = landing.Flood(cell => IsInsideCoast(cell, middle) && Vector2.Distance(cell.Centre, pond) > size / 12f);

        foreach (var cell in land)
        {
            drawing[cell] = Vector2.Distance(cell.Centre, landing.Centre) < LandingRadius ? '.' : theme[3][0];
        }
        DrawPath(landing);
        drawing[landing] = 'm';
        Hide(land.Where(cell => drawing[cell] == theme[3][0] && cell.Ring.All(land.Contains)).ToList(), landing);

        var grid = Enumerable.Range(0, size)
            .Select(y => string.Concat(Enumerable.Range(0, size).Select(x => drawing.GetValueOrDefault(new(x, y), '~'))));
        return
        [
            $"look {theme[0]}", $"background {theme[1]}", $"music {theme[2]} ambient_waves",
            $"quest Clear {theme[4]} 5 cq_s1", $"quest Clear star {stars} cq_s2", "grid", .. grid,
        ];
    }

    bool IsInsideCoast(Cell cell, Cell middle)
    {
        var away = cell.Centre - middle.Centre;
        var angle = MathF.Atan2(away.Y, away.X);
        float Bays(int count) => MathF.Sin(count * angle + noise.Value(middle, $"bays {count}") * MathF.Tau);
        return away.Length() < (size / 2f - 1) * (0.84f + 0.09f * Bays(3) + 0.07f * Bays(5));
    }

    void DrawPath(Cell landing)
    {
        for (var (cell, length) = (landing, 0); length < size / 3 && drawing.ContainsKey(cell); length++)
        {
            drawing[cell] = ':';
            cell = noise.Value(cell, "turn") < 0.35f ? cell.Step(1, 0) : cell.Step(0, -1);
        }
    }

    /// <summary>Puts the portal farthest from the landing and each prize as far as it can be from those before it.</summary>
    void Hide(List<Cell> thicket, Cell landing)
    {
        List<Cell> taken = [landing];
        foreach (var prize in "O" + new string('*', stars) + new string('e', Treats))
        {
            var spot = noise.Shuffle(thicket, "prize")
                .MaxBy(cell => taken.Min(other => Vector2.Distance(cell.Centre, other.Centre)));
            taken.Add(spot);
            foreach (var cell in spot.Ring.Where(cell => cell.X <= spot.X && cell.Y >= spot.Y)) drawing[cell] = '.';
            drawing[spot] = prize;
            if (prize == 'O') drawing[spot.Step(1, 0)] = drawing[spot.Step(0, 1)] = drawing[spot.Step(1, 1)] = '+';
            thicket.RemoveAll(cell => Vector2.Distance(cell.Centre, spot.Centre) < 3);
        }
    }
}
