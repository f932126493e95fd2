namespace Dunmere.Frame;

/// <summary>The game's entry point for a host whose stage is started.</summary>
public static class GameApp
{
    public const string LoginScene = "login", TransitionScene = "transition", MainScene = "main";

    /// <summary>Destroys whatever is on the stage and begins the start-up, with the landing screen.</summary>
    public static void Launch(GameServices services)
    {
        // The camera outlives a restart, which may come from behind a page or in the middle of a scene.
        Stage.Camera.Reset();
        foreach (var root in Stage.Roots.ToList()) Stage.Unkeep(root);
        Stage.LoadScene(LoginScene, () =>
        {
            EventManager.Clear();
            EventManagerCustom.Clear();
            ClockEvent.Init();
            Singletons.ForgetDead();

            var root = KeptRoot("Game");
            var game = root.Add(new Game(services));
            root.Add<TimeManager>();
            root.Add<MetaDataManager>();
            root.Add<Clock>();
            root.Add<Sound>();
            root.Add<AppLifecycle>();
            root.Add<QuitOnBackKey>();
            KeptRoot("Main Camera").Add<CameraControl>();
            Stage.CreateRoot("InitManager").Add<InitManager>();
            UILanding.Create();
            game.ResumeGame();
        });
    }

    /// <summary>A root that survives scene loads, until the game restarts.</summary>
    public static Node KeptRoot(string name)
    {
        var root = new Node(name);
        Stage.Keep(root);
        return root;
    }
}
