namespace Tuskfold.Engine;

/// <summary>The host's sound output.</summary>
public interface IAudioOutput
{
    /// <summary>Plays each clip on top of those that are still sounding.</summary>
    IAudioSource Effects { get; }

    /// <summary>Plays one clip at a time.</summary>
    IAudioSource Music { get; }
}

public interface IAudioSource
{
    /// <summary>From 0 to 1. It applies to what is already sounding too.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    void Play(AudioClip clip, bool loops = false);

    void Stop();

    void Pause();

    void Resume();
}

/// <summary>
/// The output where there is no sound device. It keeps its state, and tells what it was asked to play.
/// </summary>
public sealed class SilentAudio : IAudioOutput
{
    private readonly Subject<AudioClip> _played = new();

    public SilentAudio() => (Effects, Music) = (new Source(_played), new Source(_played));

    public IAudioSource Effects { get; }

    public IAudioSource Music { get; }

    public Observable<AudioClip> OnPlay => _played;

    /// <summary>The latest music was asked to repeat.</summary>
    public bool MusicLoops => ((Source)Music).Loops;

    private sealed class Source(Subject<AudioClip> played) : IAudioSource
    {
        private bool _hasClip;

        public float Volume { get; set; } = 1;

        public bool IsPlaying { get; private set; }

        public bool Loops { get; private set; }

        public void Play(AudioClip clip, bool loops = false)
        {
            _hasClip = IsPlaying = true;
            Loops = loops;
            played.OnNext(clip);
        }

        public void Stop() => _hasClip = IsPlaying = false;

        public void Pause() => IsPlaying = false;

        public void Resume() => IsPlaying = _hasClip;
    }
}
