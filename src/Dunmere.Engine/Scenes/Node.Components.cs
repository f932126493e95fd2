namespace Dunmere.Engine.Scenes;

public partial class Node
{
    List<Component>? components;

    public IReadOnlyList<Component> Components => components ?? (IReadOnlyList<Component>)[];

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Puts a component on this node. It has woken when the call returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        (components ??= []).Add(component);
        component.Attach(this);
        if (!IsAlive) component.Destroy();
        return component;
    }

    /// <summary>This node if it is a <typeparamref name="T"/>, else its first such component.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self) return self;
        for (var i = 0; i < components?.Count; i++)
            if (components[i] is T match) return match;
        return null;
    }

    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    internal void Unregister(Component component) => components?.Remove(component);
}
