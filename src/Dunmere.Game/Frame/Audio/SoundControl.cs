namespace Dunmere.Frame;

/// <summary>How the game asks for sounds: effects by name, the music of a map or window, and the way back from it.</summary>
public static class SoundControl
{
    const string MusicPrefix = "bgm_";

    static string lastBGMName = "";

    public static void PlaySFX(string? clipName)
    {
        if (Sound.Exists) Sound.Instance.PlaySFX(clipName);
    }

    /// <summary>The recipe of a speaker's own voice, heard with each of its lines.</summary>
    public static string VoiceOf(string speaker) => "voice_" + speaker;

    /// <summary>
    /// Says a line in the speaker's voice, cutting the last line short; a speaker without a voice is silent. The voice tells
    /// who speaks, and the line's words give each line a tune of its own.
    /// </summary>
    public static void PlaySpeaker(string speaker, string line)
    {
        if (!Sound.Exists) return;

        Sound.Instance.StopVoice();
        if (speaker != "" && Catalogue.HasClip(VoiceOf(speaker))) Sound.Instance.PlayVoiceFX(VoiceOf(speaker), line);
    }

    public static void StopVoice()
    {
        if (Sound.Exists) Sound.Instance.StopVoice();
    }

    public static void PlayCurrencySFX(CurrencyType currencyType) => PlaySFX(currencyType switch
    {
        CurrencyType.XP or CurrencyType.Token => "collect_xp",
        CurrencyType.Coin => "collect_coin",
        CurrencyType.Gem => "collect_gem",
        CurrencyType.Energy => "collect_energy",
        _ => null,
    });

    public static void PlayMapBgMusic(string? clipBGM, string? clipAmbient)
    {
        if (!BeginSwitch(clipBGM) || string.IsNullOrEmpty(clipBGM)) return;

        Sound.Instance.PlayBg(GameData.currentMap == Map.Home ? "bgm_main" : clipBGM);
        Sound.Instance.PlayAmbient(clipAmbient);
    }

    /// <summary>Switches to the music of a window. Only "room" has any.</summary>
    public static void ChangeBgMusic(string clipName)
    {
        if (BeginSwitch(clipName) && clipName == "room") Sound.Instance.PlayBg(MusicPrefix + clipName);
    }

    public static void PlayLastBGM() => Sound.Instance.PlayBg(lastBGMName);

    /// <summary>Remembers the music to return to; false when the wanted music is playing already.</summary>
    static bool BeginSwitch(string? name)
    {
        if (Sound.Instance.BgmName == MusicPrefix + name) return false;

        lastBGMName = Sound.Instance.BgmName;
        return true;
    }
}
