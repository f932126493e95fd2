/*
 * Checks which music and ambience play as windows open and maps change, and how sound settings
 * last across a reload. The first test needs only a host and a small catalogue of clips; the
 * second runs a whole game, since it depends on the loading and on stored settings.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

public sealed class SoundTests
{
    [Fact]
    public void WindowsReturnToTheMapsMusicAndAStoppedAmbienceComesBack()
    {
        using var host = new HeadlessHost(assets: CatalogueOf("bgm_main", "bgm_room", "bgm_wood", "ambient_bird"));
        var sound = Stage.CreateRoot("sound").Add<Sound>();
        GameData.currentMap = "c1_1";
        SoundControl.PlayMapBgMusic("bgm_wood", "ambient_bird");

        SoundControl.ChangeBgMusic("room");
        // Asking for the same music twice must not make it the one to return to.
        SoundControl.ChangeBgMusic("room");
        Assert.Equal("bgm_room", sound.BgmName);
        SoundControl.PlayLastBGM();
        Assert.Equal("bgm_wood", sound.BgmName);

        SoundControl.PlayMapBgMusic("bgm_wood", "");
        Assert.Null(Mixer.Ambience.Clip);
        // The home map plays bgm_main whatever music it is given.
        GameData.currentMap = Map.Home;
        SoundControl.PlayMapBgMusic("bgm_wood", "ambient_bird");
        Assert.Equal("bgm_main", sound.BgmName);
        Assert.NotNull(Mixer.Ambience.Clip);
    }

    [Fact]
    public void SwitchesBelongToTheDeviceAndMusicWaitsForTheMap()
    {
        using var game = new HeadlessGame();
        game.Launch();
        var gainWhileLoading = 0f;
        // Reads the gain at the moment loading ends, as it has changed by the time the start is
        // over.
        EventManager.StartListening(EventName.OnLoadingDone, () => gainWhileLoading = Mixer.Music.GainDb);
        game.WaitForStart();
        Assert.Equal((Sound.Silent, false), (gainWhileLoading, SettingManager.Instance.isAuto));

        SettingManager.Instance.OnSound();
        SettingManager.Instance.OnControlAuto();
        game.Reload();

        Assert.Equal((-10, Sound.Silent, true), (Mixer.Music.GainDb, Mixer.Effects.GainDb, SettingManager.Instance.isAuto));
    }

    static AssetCatalogue CatalogueOf(params string[] clips)
    {
        var content = Directory.CreateTempSubdirectory("dunmere-sounds");
        var sounds = content.CreateSubdirectory("sounds").FullName;
        foreach (var clip in clips) File.WriteAllText(Path.Combine(sounds, clip + ".sound"), "track bell\n  C5\n");

        var catalogue = new AssetCatalogue(content.FullName);
        // Loads each clip while its file exists; the catalogue must keep them, because the folder
        // is deleted next.
        foreach (var clip in clips) catalogue.Clip(clip);
        content.Delete(recursive: true);
        return catalogue;
    }
}
