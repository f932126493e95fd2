/*
 * Lays a grid of cloud pictures over its area each time Part is called, then slides them apart
 * while they fade, and each cloud destroys itself once it is invisible.
 */
namespace Dunmere.Maps;

/// <summary>Clouds that cover the chapter map as it opens, and part to both sides.</summary>
sealed class CloudCurtain : Widget
{
    const int Columns = 4;
    const int Rows = 4;
    const float CloudWidth = 900;
    const float Drift = 800;
    const float DriftSeconds = 0.8f;
    const float FadeSeconds = 1;

    public CloudCurtain() => IgnoresPointer = true;

    public void Part()
    {
        // Clouds left from an unfinished run go first, so a repeated call starts again with 16.
        DestroyChildren();
        for (var i = 0; i < Columns * Rows; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Odd rows sit 0.3 of a column further right, which staggers the grid: row 1, column 0
            // lies at (0.1625, 0.625).
            var place = new Vector2((column + 0.35f + 0.3f * (row % 2)) / Columns, 1 - (row + 0.5f) / Rows);
            var cloud = AddChild(new Picture("screen_cloud").Sized(CloudWidth, 0).CentredAt(place));
            cloud.TweenLocalMoveX(column < Columns / 2 ? -Drift : Drift, DriftSeconds).SetEase(Ease.OutSine);
            cloud.TweenFade(0, FadeSeconds).OnComplete(cloud.Destroy);
        }
    }
}
