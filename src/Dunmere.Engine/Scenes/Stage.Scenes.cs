namespace Dunmere.Engine.Scenes;

public static partial class Stage
{
    /// <summary>The scene of the roots that outlive every scene load.</summary>
    const string KeptScene = "(kept)";

    static readonly List<Node> roots = [];
    static readonly List<string> scenes = [];
    static string? sceneBeingBuilt;

    /// <summary>The scene that new roots join: the oldest one loaded.</summary>
    public static string ActiveScene { get; private set; } = "";

    public static IReadOnlyList<string> LoadedScenes => scenes;

    public static IReadOnlyList<Node> Roots => roots;

    public static Node CreateRoot(string name) => AddRoot(new Node(name));

    public static T AddRoot<T>(T node) where T : Node
    {
        MakeRoot(node, sceneBeingBuilt ?? ActiveScene);
        return node;
    }

    /// <summary>Makes a node a root that survives scene loads.</summary>
    public static void Keep(Node node) => MakeRoot(node, KeptScene);

    /// <summary>Hands a kept root back to the active scene.</summary>
    public static void Unkeep(Node node) => MakeRoot(node, ActiveScene);

    /// <summary>Loads a scene, whose roots are those that <paramref name="build"/> adds. Alone, it replaces all others.</summary>
    public static void LoadScene(string name, Action? build = null, bool additive = false)
    {
        if (!additive)
        {
            DestroyRoots(root => root.Scene != KeptScene);
            scenes.Clear();
        }
        if (!scenes.Contains(name)) scenes.Add(name);
        ActiveScene = scenes[0];

        var outer = sceneBeingBuilt;
        sceneBeingBuilt = name;
        try
        {
            build?.Invoke();
        }
        finally
        {
            sceneBeingBuilt = outer;
        }
    }

    public static void UnloadScene(string name)
    {
        DestroyRoots(root => root.Scene == name);
        scenes.Remove(name);
        ActiveScene = scenes.FirstOrDefault() ?? "";
    }

    internal static void RemoveRoot(Node node)
    {
        roots.Remove(node);
        node.Scene = null;
    }

    static void MakeRoot(Node node, string scene)
    {
        if (!node.IsAlive) return;
        if (node.Parent != null) node.SetParent(null);
        if (node.Scene == null) roots.Add(node);
        node.Scene = scene;
        node.RefreshActive();
    }

    static void DestroyRoots(Predicate<Node> match)
    {
        foreach (var root in roots.FindAll(match)) root.DestroyNow();
    }
}
