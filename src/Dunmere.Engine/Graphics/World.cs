namespace Dunmere.Engine.Graphics;

public static class World
{
    public static void Reset() { }
    public static void Update(float dt) { }
    public static void Draw(SKCanvas canvas) { }
}
