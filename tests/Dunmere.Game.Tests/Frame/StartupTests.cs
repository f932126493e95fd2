using System.Net;
using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

public sealed class StartupTests
{
    const string Metadata = NetConstant.METADATA_GET_V2;

    readonly FakeTransport network = new();

    public static TheoryData<string, string> BadBackends => new()
    {
        { Metadata, "unreachable" },
        { Metadata, "slow" },
        { Metadata, "status 500" },
        { Metadata, "<html>Sign in to this network</html>" },
        { Metadata, """{"code":500,"data":{"currentUTCTime":1800000000}}""" },
        { Metadata, """{"code":200,"data":{}}""" },
        { Metadata, """{"code":200,"data":{"currentUTCTime":1800000000000}}""" },
        { NetConstant.USERINFO_GET, """{"code":200,"data":[]}""" },
    };

    [Fact]
    public void AnEmptyFolderLeadsToTheHomeMapAndQuittingKeepsWhatWasNotSavedYet()
    {
        using var game = HeadlessGame.AtHome();
        var id = BackendUserManager.Instance.userID;
        Assert.Equal((GameStates.Normal, Map.Home), (game.State, GameData.currentMap));
        game.Run(1);
        GameData.AddCoin(123);
        var coins = GameData.GetCoin();

        game.Reload();

        Assert.Equal((GameStates.Normal, coins, id), (game.State, GameData.GetCoin(), BackendUserManager.Instance.userID));
    }

    [Fact]
    public void ANewPlayerSeesTheOpeningOnce()
    {
        using var game = new HeadlessGame { SkipIntro = false }.Play();
        Assert.NotEmpty(HeadlessHost.Shown<UIOP>());
        Assert.Equal(("bgm_opening", Sound.BgmVolume, Sound.Silent), (Sound.Instance.BgmName, Mixer.Music.GainDb, Mixer.Ambience.GainDb));

        game.RunUntil(() => Game.Instance.IsPlaying, seconds: 120);
        Assert.True(Sound.Instance.IsMusic);
        Assert.Equal(("bgm_main", Sound.AmbientVolume), (Sound.Instance.BgmName, Mixer.Ambience.GainDb));
        game.Reload();

        Assert.Empty(HeadlessHost.Shown<UIOP>());
    }

    /// <summary>
    /// The landing screen and the opening cover the window, so the map under them is not drawn; it is painted behind the
    /// clouds that follow, so that its first frame in sight paints little more. The parting clouds are painted as they
    /// grow, and are no part of the map.
    /// </summary>
    [Fact]
    public void TheMapIsNotDrawnUnderTheOpeningAndIsPaintedBeforeTheCloudsPart()
    {
        using var game = new HeadlessGame { SkipIntro = false }.Play();
        Assert.NotEmpty(HeadlessHost.Shown<UIOP>());
        Assert.True(World.IsCovered);

        game.RunUntil(() => !HeadlessHost.Shown<UIOP>().Any(), seconds: 120);
        Assert.True(World.IsCovered);
        using (HeadlessHost.Capture()) { }
        var beforeMap = SpriteAtlas.PaintedPixels;

        game.RunUntil(() => !World.IsCovered);
        Assert.True(TransitionSystem.Exists);
        var ahead = SpriteAtlas.PaintedPixels - beforeMap;
        using (var surface = SKSurface.Create(new SKImageInfo((int)Screen.Pixels.X, (int)Screen.Pixels.Y))) World.Draw(surface.Canvas);
        Assert.True(World.DrawnCount > 0);
        Assert.InRange(SpriteAtlas.PaintedPixels - beforeMap - ahead, 0, ahead / 4);
    }

    /// <summary>
    /// The zoom onto the pier that follows the clouds paints the map's sprites, from its first frames on, at the levels
    /// they are shown at once the camera holds where it ends: so the world, drawn a frame at a time, stands on the pages
    /// at two levels at most, the far view's and the end's, and once the camera holds it paints no more than a small
    /// sprite that changes on its own may take. Its ground is drawn as sprites, as on a map without kept ground, since
    /// the kept squares are painted anew after any zoom once the camera holds.
    /// </summary>
    [Fact]
    public void TheOpeningZoomPaintsTheMapOnceAtTheLevelsItEndsAt()
    {
        using var game = new HeadlessGame { SkipIntro = false }.Play();
        game.RunUntil(() => !World.IsCovered, seconds: 120);
        SortingLayers.EndGroundAt("");
        using var frames = new DrawnFrames(game, World.Draw);

        var far = Stage.Camera.Size;
        for (var frame = 0; Stage.Camera.Size == far && frame < 300; frame++) frames.Draw();
        for (var size = far; Stage.Camera.Size != size; frames.Draw()) size = Stage.Camera.Size;
        var painted = SpriteAtlas.PaintedPixels;
        for (var frame = 0; frame < 12; frame++) frames.Draw();

        Assert.True(Stage.Camera.Size < far);
        Assert.InRange(SpriteAtlas.PaintedPixels - painted, 0, 5_000);
        Assert.InRange(frames.MostBytes, 1, 2 * 4L * 2048 * 2048);
    }

    /// <summary>
    /// Once the opening zoom has gathered what it draws onto its second page, no frame draws from the far view's first
    /// one, and the first dialog and the clouds of the first journey are painted over that rather than on a page more:
    /// the atlas holds no more than the zoom's two pages until the change lets home's pages go.
    /// </summary>
    [Fact]
    public void TheFirstDialogIsPaintedOverThePageThatTheOpeningZoomLeft()
    {
        using var game = new HeadlessGame { SkipIntro = false }.Play();
        game.RunUntil(() => !World.IsCovered, seconds: 120);
        using var frames = new DrawnFrames(game, Stage.Draw);

        bool IsPlayable() => Game.Instance is { IsPlaying: true, State: GameStates.Normal or GameStates.UI };
        for (var frame = 0; !IsPlayable() && frame < 1000; frame++) frames.Draw();
        Game.Instance.ChangeMap(MapSystem.Instance.GetMap("c1_1"));
        for (var frame = 0; GameData.currentMap == Map.Home && frame < 300; frame++) frames.Draw();

        Assert.Equal("c1_1", GameData.currentMap);
        Assert.InRange(frames.MostBytes, 1, 2 * 4L * 2048 * 2048);
    }

    [Theory, MemberData(nameof(BadBackends))]
    public void ABadBackendGivesTheTimeoutBoxAndAWorkingRetry(string badPath, string behaviour)
    {
        network.Intercept = (path, cancellation) => path != badPath ? null : behaviour switch
        {
            "unreachable" => throw new HttpRequestException(HttpRequestError.ConnectionError),
            "slow" => new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancellation),
            "status 500" => FakeTransport.Reply("", HttpStatusCode.InternalServerError),
            _ => FakeTransport.Reply(behaviour),
        };
        using var game = new HeadlessGame { Transport = network.Create };
        if (behaviour == "slow") game.RequestTimeout = TimeSpan.Zero;
        game.Launch();
        game.WaitForBox("msg_timeout_loading");
        Assert.Equal(GameStates.Pause, game.State);

        network.Intercept = null;
        Game.Instance.Services.Backend.Timeout = BackendClient.DefaultTimeout;
        game.RestartThroughBox();

        Assert.Equal(GameStates.Normal, game.State);
    }

    [Theory]
    [InlineData("99.0.0", GameStates.ForceUpdateVerion)]
    [InlineData("this version", GameStates.Normal)]
    [InlineData("soon", GameStates.Normal)]
    public void OnlyAnOlderGameMustUpdate(string forced, GameStates expected)
    {
        forced = forced.Replace("this version", Game.AppVersion);
        network.Answer(
            Metadata, $$$"""{"code":200,"data":{"currentUTCTime":1700000000,"aosForceUpdateVersion":"{{{forced}}}"}}""");
        using var game = new HeadlessGame { Transport = network.Create };

        game.Launch();
        game.Run(0.8f);
        if (expected == GameStates.Normal) game.WaitForStart();

        Assert.Equal(expected, game.State);
        Assert.Equal(1700000000, MetaDataManager.Instance.NetTimeStamp);
    }

    [Fact]
    public void APlayerTheBackendDoesNotKnowRegistersAnewAndKeepsTheSave()
    {
        using var game = HeadlessGame.AtHome(() => GameData.AddCoin(77));
        var (id, coins) = (BackendUserManager.Instance.userID, GameData.GetCoin());
        var secretFile = Path.Combine(game.DataDir, "backend.secret");
        var secret = File.ReadAllText(secretFile);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(secretFile));
        File.WriteAllText(secretFile, "damaged\n");

        game.Reload();

        Assert.NotEqual(id, BackendUserManager.Instance.userID);
        Assert.Equal(coins, GameData.GetCoin());
        var backup = GameSaver.Instance.SaveDataTask();
        game.RunUntil(() => backup.IsCompleted);
        Assert.True(backup is { Result: true });

        var reported = Assert.Single(game.Analytics.Events, e => e.Name == "BACKEND APP RESULT").Parameters;
        Assert.Equal(["user_id", "app_path", "result_type", "extra_info"], reported.Keys);
        Assert.Equal("code 401", reported["extra_info"]);
        Assert.DoesNotContain(game.Errors.Lines, line => line.Contains(secret) || line.Contains("bundle_version"));
    }

    [Fact]
    public void TheGameStartsWithoutServicesThatAreNotAvailable()
    {
        using var game = new HeadlessGame
        {
            Analytics = { IsAvailable = false },
            Settings = new() { IsProd = false },
            Transport = network.Create,
        };

        game.Play();

        Assert.Empty(game.Analytics.Names(AnalyticsChannel.Backend));
        Assert.Contains("LOGIN", game.Analytics.Names(AnalyticsChannel.Product));
        Assert.Contains(NetConstant.USERINFO_GET_DEV, network.Paths);
    }

    [Fact]
    public void AFaultInTheStartUpOffersARestartAndSavesNothing()
    {
        using var game = new HeadlessGame();
        game.Launch();
        EventManager.StartListening(EventName.OnLoadingDone, () => throw new InvalidOperationException("a fault"));

        game.WaitForBox("msg_fatal_error_package");

        Assert.Contains("a fault", Assert.Single(game.Errors.TakeErrors()));
        Assert.Null(ReadWrite.ReadUserData());
        game.RestartThroughBox();
        Assert.Equal(GameStates.Normal, game.State);
    }

    [Theory]
    [InlineData("""{"backendAddress":"https://example.org"}""", true)]
    [InlineData("""{"backendAddress":"http://127.0.0.1:5000"}""", true)]
    [InlineData("""{"backendAddress":""}""", true)]
    [InlineData("""{"backendAddress":"http://example.org"}""", false)]
    [InlineData("""{"isProd":false,"devBackendAddress":"example.org"}""", false)]
    [InlineData("{ broken", false)]
    [InlineData("", false)]
    public void SettingsAllowPlainHttpOnLoopbackOnly(string json, bool isAccepted)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataDir, GameSettings.FileName), json);

        var refusal = Record.Exception(() => GameSettings.Load(host.DataDir));

        Assert.Equal(isAccepted ? null : typeof(InvalidDataException), refusal?.GetType());
    }

    /// <summary>A write stopped between its moves leaves only the previous file, which must not give way to the defaults.</summary>
    [Fact]
    public void SettingsMissingBesideTheirPreviousGenerationComeBackFromIt()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataDir, GameSettings.FileName);
        File.WriteAllText(path + NewFile.PreviousSuffix, """{"backendAddress":"https://example.org"}""");

        Assert.Equal(new Uri("https://example.org"), GameSettings.Load(host.DataDir).RemoteBackend);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void TheSignatureKeepsItsForm() =>
        // The SHA-1 of "abcde:{}:/p", in upper-case digits, in Base64.
        Assert.Equal("Qjg1RkE3NEYwQjY5OTA3RTc3NjAyMzM5NkNDODYyNTgwNEFENkNCMg==", BackendClient.Sign("abcde:", "/p", "{}"));

    /// <summary>Steps the game a frame at a time and draws each into a window-sized surface, noting the most the atlas held.</summary>
    sealed class DrawnFrames(HeadlessGame game, Action<SKCanvas> draw) : IDisposable
    {
        readonly SKSurface surface = SKSurface.Create(new SKImageInfo((int)Screen.Pixels.X, (int)Screen.Pixels.Y));

        public long MostBytes { get; private set; }

        public void Draw()
        {
            SpriteAtlas.BeginFrame();
            game.Step();
            draw(surface.Canvas);
            MostBytes = Math.Max(MostBytes, SpriteAtlas.Bytes);
        }

        public void Dispose() => surface.Dispose();
    }
}
