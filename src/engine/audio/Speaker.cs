/*
 * Connects the mixer to an SDL audio stream on the default playback device. TryOpen starts SDL's
 * audio, opens the stream with Feed as its callback, marks the mixer as driven and then unpauses.
 * From then on SDL calls Feed when the stream wants data, and Feed pulls it from Mixer.Render.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lumivane.Engine.Audio;

/// <summary>The system's sound output, fed by the mixer.</summary>
public sealed unsafe class Speaker : IDisposable
{
    /// <summary>
    /// Counted in floats, not frames: 1024 floats are 512 stereo frames.
    /// </summary>
    const int BufferLength = 1024;

    readonly SDL_AudioStream* stream;

    Speaker(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Whether all sound is held where it is.</summary>
    public bool IsPaused
    {
        get => SDL_AudioStreamDevicePaused(stream);
        set => _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Opens the default output; null when there is none, and the game then runs silently.</summary>
    public static Speaker? TryOpen()
    {
        SDL_AudioStream* stream;
        using (QuietAlsa.While())
        {
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                return null;
            var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        }
        if (stream == null)
        {
            // SDL counts its starts, so the one that succeeded above must be matched here.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        Mixer.IsDriven = true;
        // SDL opens the stream's device paused; without this, Feed would not be asked for sound.
        return new Speaker(stream) { IsPaused = false };
    }

    /// <summary>Closes the output.</summary>
    public void Dispose()
    {
        // Also closes the device opened with the stream, so Feed is no longer called once the
        // mixer stops being driven.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Mixer.IsDriven = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint unused, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* buffer = stackalloc float[BufferLength];
        // Rounds down to whole stereo frames of 8 bytes: 4100 bytes give 512 frames, thus 1024
        // floats and one pass.
        for (int left = bytesWanted / (2 * sizeof(float)) * 2; left > 0; left -= BufferLength)
        {
            int count = Math.Min(left, BufferLength);
            Mixer.Render(new Span<float>(buffer, count));
            SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
        }
    }
}
