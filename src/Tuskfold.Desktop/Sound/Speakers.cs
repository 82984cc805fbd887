using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tuskfold.Desktop;

/// <summary>The machine's sound device.</summary>
public sealed class Speakers : IAudioOutput, IDisposable
{
    private readonly EffectSource _effects = new();
    private readonly MusicSource _music = new();

    private Speakers()
    {
    }

    public IAudioSource Effects => _effects;

    public IAudioSource Music => _music;

    /// <summary>Null where there is no device.</summary>
    public static Speakers? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new() : null;
    }

    /// <summary>Silences the game while it is in the background, apart from any pause of the game's own.</summary>
    public void SetSuspended(bool isSuspended)
    {
        Raylib.SetMasterVolume(isSuspended ? 0 : 1);
        _music.SetSuspended(isSuspended);
    }

    public void Dispose()
    {
        _music.Dispose();
        _effects.Dispose();
        Raylib.CloseAudioDevice();
    }

    // Left alone, it fills the terminal with complaints about every card that the machine does not have.
    private static unsafe void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }
}
