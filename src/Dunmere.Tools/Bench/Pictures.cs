namespace Dunmere.Tools;

/// <summary>Comparing two pictures of the window.</summary>
static class Pictures
{
    /// <summary>The mean difference of two pictures of one size, of 255 in each of red, green and blue.</summary>
    public static double MeanDifference(SKImage first, SKImage second)
    {
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        long sum = 0;
        for (var i = 0; i < left.Length; i++)
        {
            // Every fourth byte is alpha, which a window's picture has full everywhere.
            if (i % 4 != 3) sum += Math.Abs(left[i] - right[i]);
        }
        return sum / (left.Length * 0.75);
    }
}
