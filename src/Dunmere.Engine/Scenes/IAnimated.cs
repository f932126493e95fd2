namespace Dunmere.Engine.Scenes;

/// <summary>A node that moves by itself. It is called once a frame while it is shown, with drawing on or off.</summary>
public interface IAnimated
{
    void Animate(float dt);
}
