namespace Dunmere.Frame;

/// <summary>Plays music, ambience, effects and voice. Muting only lowers the levels: the clips play on unheard.</summary>
public sealed class Sound : Singleton<Sound>
{
    public const float Silent = -80;
    public const float BgmVolume = -10;
    public const float AmbientVolume = -14;
    public const float SfxVolume = 0;

    string ambientName = "";

    public bool IsSound { get; private set; } = true;
    public bool IsMusic { get; private set; } = true;

    /// <summary>The clip on the music channel, or the empty string.</summary>
    public string BgmName { get; private set; } = "";

    public void MuteMusic()
    {
        IsMusic = false;
        BgVolume(Silent);
    }

    public void UnMuteMusic()
    {
        IsMusic = true;
        Mixer.Music.GainDb = BgmVolume;
        Mixer.Ambience.GainDb = AmbientVolume;
        RestartBGM();
    }

    public void RestartBGM() => BgmName = Loop(Mixer.Music, BgmName);

    public void MuteSound() => SetSound(false);

    public void UnMuteSound() => SetSound(true);

    /// <summary>Sets the level of music and ambience in dB, leaving the player's switch as it is.</summary>
    public void BgVolume(float volume) => Mixer.Music.GainDb = Mixer.Ambience.GainDb = volume;

    public void PlayBg(string audioName)
    {
        if (audioName != BgmName) BgmName = Loop(Mixer.Music, audioName);
    }

    /// <summary>An empty name stops the ambience.</summary>
    public void PlayAmbient(string? audioName)
    {
        if (audioName != ambientName) ambientName = Loop(Mixer.Ambience, audioName);
    }

    public void StopBg() => PlayBg("");

    /// <summary>
    /// Plays music before the map is entered, as under the opening: the music alone is heard, and the map's ambience
    /// stays silent until <see cref="UnMuteMusic"/>.
    /// </summary>
    public void PlayBeforeMap(string audioName)
    {
        PlayBg(audioName);
        if (IsMusic) Mixer.Music.GainDb = BgmVolume;
    }

    public void PlaySFX(string? clipName)
    {
        if (Find(clipName) is { } clip) Mixer.Effects.Play(clip);
    }

    public void PlayVoiceFX(string clipName)
    {
        if (Find(clipName) is { } clip) Mixer.Voice.Play(clip);
    }

    /// <summary>Says a line of text in a voice, to a tune that the line's own words give.</summary>
    public void PlayVoiceFX(string clipName, string line)
    {
        if (Find(clipName) is { } clip) Mixer.Voice.Play(clip.Say(line));
    }

    public void StopVoice() => Mixer.Voice.Stop();

    protected override void OnDestroy()
    {
        Mixer.Music.Stop();
        Mixer.Ambience.Stop();
        StopVoice();
        base.OnDestroy();
    }

    void SetSound(bool isOn)
    {
        IsSound = isOn;
        Mixer.Effects.GainDb = Mixer.Voice.GainDb = isOn ? SfxVolume : Silent;
    }

    /// <summary>Starts the clip from its beginning, and answers with the name of what the channel then plays.</summary>
    static string Loop(MixerChannel channel, string? clipName)
    {
        channel.Stop();
        if (Find(clipName) is not { } clip) return "";

        channel.Play(clip);
        return clipName!;
    }

    static AudioClip? Find(string? clipName) => string.IsNullOrEmpty(clipName) ? null : Catalogue.Clip(clipName);
}
