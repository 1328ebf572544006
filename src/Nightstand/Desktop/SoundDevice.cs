/*
 * Plays the mixer's sound on the default device, pulled by SDL as it is needed. Open gives null or
 * an instance that has marked Mixer.HasDevice and started the stream; from then on SDL calls Feed
 * on a thread of its own, so Mixer.Mix runs beside the frame loop. Dispose clears the mark and
 * destroys the stream, which ends the calls.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nightstand.Engine;
using SDL;
using static SDL.SDL3;

namespace Nightstand.Desktop;

/// <summary>Feeds the mixer's output to the default sound device.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 1024 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;

    private SoundDevice(SDL_AudioStream* stream)
    {
        this.stream = stream;
        Mixer.HasDevice = true;
        // A stream from SDL_OpenAudioDeviceStream starts paused, and would stay silent without
        // this.
        Resume();
    }

    /// <summary>Null when there is no device.</summary>
    public static SoundDevice? Open()
    {
        // Asked on a machine with no sound card, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        return stream is null ? null : new SoundDevice(stream);
    }

    public void Pause() => SDL_PauseAudioStreamDevice(stream);

    public void Resume() => SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        Mixer.HasDevice = false;
        SDL_DestroyAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        // Whole blocks are mixed, so the last may exceed the need: if a block were 8192 bytes, a
        // need of 10000 would take two, and the stream keeps the surplus for later.
        for (; neededBytes > 0; neededBytes -= BlockSamples * sizeof(float))
        {
            Mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
