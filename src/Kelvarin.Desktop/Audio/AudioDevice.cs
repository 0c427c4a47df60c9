using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kelvarin.Desktop.Audio;

/// <summary>Plays a mixer on the system's default output, which pulls from it on a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int Channels = 2;
    private const int FramesPerPull = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    /// <summary>Without an output the mixer keeps time by itself, and the game runs silent.</summary>
    public AudioDevice(Mixer source)
    {
        mixer = new GCHandle<Mixer>(source);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Mixer.SampleRate };
        // Asked for a sound card that is not there, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio"u8);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle<Mixer>.ToIntPtr(mixer));

        source.HasDevice = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (!source.HasDevice)
            Log.Info("No audio device: the game runs silent.");
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        mixer.Target.HasDevice = false;
        mixer.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int frameBytes = Channels * sizeof(float);
        var samples = stackalloc float[FramesPerPull * Channels];
        for (var left = (bytesWanted + frameBytes - 1) / frameBytes; left > 0; left -= FramesPerPull)
        {
            var frames = Math.Min(left, FramesPerPull);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Render(new Span<float>(samples, frames * Channels));
            SDL_PutAudioStreamData(stream, (nint)samples, frames * frameBytes);
        }
    }
}
