using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dunmere.Desktop;

/// <summary>The system's default sound device.</summary>
sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    const int ChunkSamples = 1024;

    GCHandle<SdlAudioOutput> self;
    SDL_AudioStream* stream;

    public AudioSource? Source { get; set; }

    /// <summary>Null when there is no device: the game then plays on in silence.</summary>
    public static SdlAudioOutput? TryOpen()
    {
        var output = new SdlAudioOutput();
        if (output.Open()) return output;
        Log.Information("Playing without sound: {Cause}", SDL_GetError());
        output.Dispose();
        return null;
    }

    public void Dispose()
    {
        if (stream != null) SDL_DestroyAudioStream(stream);
        self.Dispose();
    }

    bool Open()
    {
        if (OperatingSystem.IsLinux()) SilenceAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return false;
        self = new GCHandle<SdlAudioOutput>(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<SdlAudioOutput>.ToIntPtr(self));
        return stream != null && SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Without a sound card ALSA prints a page of complaints to the terminal. The cause still reaches the log.</summary>
    static void SilenceAlsa()
    {
        // The library stays loaded, so that SDL finds the handler in place when it loads it too.
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        if (GCHandle<SdlAudioOutput>.FromIntPtr(handle).Target.Source is not { } source) return;
        var chunk = stackalloc float[ChunkSamples];
        for (; bytesNeeded > 0; bytesNeeded -= ChunkSamples * sizeof(float))
        {
            source(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
