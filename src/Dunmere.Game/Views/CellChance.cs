namespace Dunmere.Views;

/// <summary>Dice that fall the same way for a cell every time, so that a map looks the same at each visit.</summary>
static class CellChance
{
    /// <summary>Four unrelated numbers from -1 to 1.</summary>
    public static Vector4 Of(int x, int y)
    {
        var hash = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        hash = (hash ^ (hash >> 12)) * 0x297A2D39;
        hash ^= hash >> 15;
        return new Vector4((byte)hash, (byte)(hash >> 8), (byte)(hash >> 16), hash >> 24) / 127.5f - Vector4.One;
    }
}
