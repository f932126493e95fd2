using Newtonsoft.Json.Linq;

namespace Dunmere.Tools;

/// <summary>A minute of a place as a player hears it: its music and ambience, with the chapter's everyday effects on top.</summary>
public sealed record MapMix(string Name, string Music, string? Ambience, string Places, (double At, string Sound)[] Effects, double Seconds)
{
    public const double Minute = 60;

    const double OpeningSeconds = 21;

    const string HomeMap = "main_1", HomeMusic = "bgm_main";

    /// <summary>Talking, clearing weeds and trees, picking up what falls, a window or two, and a finished quest.</summary>
    static readonly (double At, string Sound)[] Everyday =
    [
        (2, "sfx_ui_tap_dialog"), (3.5, "sfx_ui_tap_dialog"), (5, "sfx_ui_tap_dialog"), (8, "sfx_source_grass"),
        (9.2, "sfx_source_grass"), (10.4, "sfx_source_grass"), (11, "sfx_drop_generic"), (12, "sfx_pickup"),
        (15, "sfx_source_tree"), (15.6, "sfx_source_tree"), (16.2, "sfx_source_tree"), (17, "sfx_drop_coin"),
        (18, "collect_coin"), (22, "sfx_ui_btn_tap"), (22.4, "sfx_ui_open_page"), (26, "sfx_ui_btn_close"),
        (30, "sfx_source_stone"), (30.7, "sfx_source_stone"), (32, "sfx_drop_energy"), (33, "collect_energy"),
        (37, "sfx_construct"), (39, "sfx_construct_complete"), (44, "sfx_ui_tap_dialog"), (45.5, "sfx_ui_tap_dialog"),
        (48, "sfx_ui_quest_complete"), (52, "sfx_source_grass"), (53, "sfx_source_grass"), (56, "sfx_ui_btn_tap"),
    ];

    /// <summary>The opening's lines, as its scenes bring them.</summary>
    static readonly (double At, string Sound)[] OpeningLines =
        [(0.5, "voice_op_1"), (5.5, "voice_op_2"), (10.5, "voice_op_3"), (15.5, "voice_op_4")];

    /// <summary>One mix for each pairing of music and ambience that the maps use, the room's, and the opening's.</summary>
    public static IEnumerable<MapMix> All(string contentDir, double seconds = Minute)
    {
        var everyday = Everyday.Where(effect => effect.At < seconds).ToArray();
        var pairs = from path in Directory.EnumerateFiles(Path.Combine(contentDir, "maps"), "*.json").Order(StringComparer.Ordinal)
                    let map = Path.GetFileNameWithoutExtension(path)
                    let design = JObject.Parse(File.ReadAllText(path))
                    let music = map == HomeMap ? HomeMusic : (string?)design["bgm"]
                    where !string.IsNullOrEmpty(music)
                    group map by (Music: music, Ambience: (string?)design["ambient"]);
        foreach (var pair in pairs)
            yield return new MapMix($"{pair.Key.Music}+{pair.Key.Ambience}", pair.Key.Music, pair.Key.Ambience,
                string.Join(" ", pair), everyday, seconds);
        yield return new MapMix("room", "bgm_room", "ambient_bird", "the room", everyday, seconds);
        yield return new MapMix("opening", "bgm_opening", null, "the opening", OpeningLines, OpeningSeconds);
    }

    public StereoSignal Render(MixRenderer mixer, AssetCatalogue assets)
    {
        mixer.Begin();
        Mixer.Music.Play(assets.Clip(Music));
        if (Ambience != null) Mixer.Ambience.Play(assets.Clip(Ambience));
        List<StereoSignal> parts = [];
        var now = 0.0;
        foreach (var (at, sound) in Effects)
        {
            parts.Add(mixer.Record(at - now));
            now = at;
            if (assets.Clip(sound) is { } clip) (sound.StartsWith("voice_") ? Mixer.Voice : Mixer.Effects).Play(clip);
        }
        parts.Add(mixer.Record(Seconds - now));
        return StereoSignal.Join(parts);
    }
}
