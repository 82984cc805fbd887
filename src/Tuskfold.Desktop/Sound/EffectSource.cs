/*
 * Plays short sound effects through raylib. Play loads a clip on first use and adds four aliases
 * of its samples to _voices, then takes those aliases in turn. Volume, Stop and Pause work on that
 * one list across the clips, while _paused remembers which voices Resume has to wake.
 */
using Raylib_cs;

namespace Tuskfold.Desktop;

/// <summary>Short clips, held in memory, each able to sound several times at once.</summary>
internal sealed class EffectSource : IAudioSource, IDisposable
{
    // More of one clip than this only adds up to distortion, so the oldest gives way.
    private const int VoicesPerClip = 4;

    /// <summary>
    /// A null value marks a file that failed to load, so it is reported once and skipped from then
    /// on.
    /// </summary>
    private readonly Dictionary<string, Voices?> _clips = [];
    private readonly List<Sound> _voices = [];
    private readonly List<Sound> _paused = [];

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            foreach (var voice in _voices)
                Raylib.SetSoundVolume(voice, field);
        }
    } = 1;

    public bool IsPlaying => _voices.Exists(voice => Raylib.IsSoundPlaying(voice));

    /// <summary>An effect plays once, whatever <paramref name="loops"/> says.</summary>
    public void Play(AudioClip clip, bool loops = false)
    {
        if (!_clips.TryGetValue(clip.File, out var voices))
            _clips[clip.File] = voices = Load(clip.File);
        if (voices is null)
            return;
        // The second clip loaded has First 4, so its plays use voices 4, 5, 6, 7 and then 4 again.
        var voice = _voices[voices.First + voices.Turn];
        voices.Turn = (voices.Turn + 1) % VoicesPerClip;
        Raylib.SetSoundVolume(voice, Volume);
        Raylib.PlaySound(voice);
    }

    public void Stop()
    {
        // Empties _paused first, or a later Resume would still act on voices that were stopped
        // here.
        Resume();
        _voices.ForEach(Raylib.StopSound);
    }

    public void Pause()
    {
        _paused.AddRange(_voices.Where(voice => Raylib.IsSoundPlaying(voice)));
        _paused.ForEach(Raylib.PauseSound);
    }

    public void Resume()
    {
        _paused.ForEach(Raylib.ResumeSound);
        _paused.Clear();
    }

    public void Dispose()
    {
        // The aliases share the samples of their sound, so they go before it.
        _voices.ForEach(Raylib.UnloadSoundAlias);
        foreach (var voices in _clips.Values.OfType<Voices>())
            Raylib.UnloadSound(voices.Samples);
    }

    private Voices? Load(string file)
    {
        var samples = Raylib.LoadSound(file);
        if (!Raylib.IsSoundValid(samples))
        {
            Errors.Report($"Cannot read the clip {file}");
            return null;
        }

        for (var i = 0; i < VoicesPerClip; i++)
            _voices.Add(Raylib.LoadSoundAlias(samples));
        return new(samples, _voices.Count - VoicesPerClip);
    }

    private sealed record Voices(Sound Samples, int First)
    {
        public int Turn { get; set; }
    }
}
