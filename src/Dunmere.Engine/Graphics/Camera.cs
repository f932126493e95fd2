namespace Dunmere.Engine.Graphics;

public sealed class Camera
{
    public float Size { get; set; } = 4;
    public bool Blur { get; set; }
    public Vector2 WorldToCanvas(Vector2 point) => point;
    public Vector2 CanvasToWorld(Vector2 point) => point;
}
