/*
 * Checks the dots Bezier spreads along a closed path, and what it gives for a path without length.
 */
namespace Dunmere.Tests.Ui;

public class BezierTests
{
    [Fact]
    public void DotsKeepTheirSpacingAcrossAJointAndAllTheWayRound()
    {
        Vector2[] oval = [new(-300, 0), new(-300, 400), new(300, 400), new(300, 0), new(300, -400), new(-300, -400)];
        var dots = Bezier.CalculateEvenlySpacedPoints(oval, 50);

        Assert.All(dots.Zip(dots.Skip(1), Vector2.Distance), gap => Assert.InRange(gap, 49.5f, 50.1f));
        Assert.InRange(Vector2.Distance(dots[^1], oval[0]), 0, 50);
        // The curve's lowest point is 0.75 * -400 = -300, so such a dot proves that the second
        // segment is covered.
        Assert.Contains(dots, dot => dot.Y < -290);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void APathWithoutASegmentOrALengthIsItsFirstPoint(int points) =>
        Assert.Equal([Vector2.One], Bezier.CalculateEvenlySpacedPoints([.. Enumerable.Repeat(Vector2.One, points)], 50));
}
