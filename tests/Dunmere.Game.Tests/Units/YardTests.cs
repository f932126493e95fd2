namespace Dunmere.Tests.Units;

/// <summary>Tests that play on the test map, which each test opens afresh and leaves behind at its end.</summary>
public abstract class YardTests : IDisposable
{
    protected readonly UnitYard yard = new();

    public void Dispose()
    {
        yard.Dispose();
        GC.SuppressFinalize(this);
    }
}
