/*
 * Checks that the debug panel exists only when debug mode is on. One test tries to reach it from
 * an ordinary game, one switches it on through the settings file before play starts, and one
 * switches it on during play.
 */
using Dunmere.Headless;
using Newtonsoft.Json.Linq;

namespace Dunmere.Tests.DevTools;

public sealed class DebugModeTests
{
    [Fact]
    public void WithoutDebugModeNoClickKeyOrSettingReachesThePanel()
    {
        using var game = HeadlessGame.AtHome();
        game.Type("debug`~");
        game.PressKey(Key.Enter);
        game.PressKey(Key.Backspace);
        // The buttons are clicked in this order with half a second between them, so each has time
        // to appear.
        foreach (var name in new[] { "btn_menu", "btn_setting", "btn_music", "btn_control", "btn_auto" })
        {
            game.Run(0.5f);
            game.Click(name);
        }

        Assert.False(Debugger.Exists);
        Assert.Null(UI.Instance.Node.Child("debugger"));
        Assert.DoesNotContain(HeadlessHost.Shown<Widget>(), widget => widget.Name.Contains("debug"));
    }

    [Fact]
    public void TheSettingThatTheDebugFlagWritesKeepsTheRestOfTheFileAndBringsUpThePanel()
    {
        // The game is created but not yet started, which leaves time to write the file and to set
        // the settings that Play will use.
        using var game = new HeadlessGame();
        var path = Path.Combine(game.DataDir, GameSettings.FileName);
        File.WriteAllText(path, """{"isProd": false, "signingPrefix": "test:"}""");

        GameSettings.SwitchOnDebugMode(game.DataDir);
        var settings = GameSettings.Load(game.DataDir);
        Assert.Equal((true, false, "test:"), (settings.DebugMode, settings.IsProd, settings.SigningPrefix));
        Assert.True(JObject.Parse(File.ReadAllText(path)).Value<bool>("debugMode"));

        // Even with IsProd set and the default signing prefix, the debug flag alone must bring up
        // the panel.
        game.Settings = settings with { IsProd = true, SigningPrefix = new GameSettings().SigningPrefix };
        game.Play();
        Assert.NotNull(HeadlessHost.FindShown("btn_debugger"));
    }

    [Fact]
    public void SwitchingDebugModeOnInPlayBringsUpThePanelOnce()
    {
        using var game = HeadlessGame.AtHome();
        Game.Instance.OnDebugMode();
        // The second call must find the existing panel and not add another.
        Game.Instance.OnDebugMode();
        Assert.Single(UI.Instance.Node.Children, child => child.Name == "debugger");
    }
}
