using Tuskfold;

/// <summary>Plays music and effects by name, and remembers the music while sound is switched off.</summary>
public sealed class VZAudioManager : VZSingletonComponent<VZAudioManager>
{
    private const float ResumeFadeSeconds = 0.5f;

    // By folder and name, so that playing a cached clip builds no path. A missing clip is cached too.
    private readonly Dictionary<(string Folder, string Name), AudioClip?> _resourceCache = [];
    private readonly Dictionary<AudioClip, double> _lastPlayedSETime = new(ReferenceEqualityComparer.Instance);
    private string _lastPlayedBgmPath = "";
    private bool _lastPlayedBgmLoop = true;
    private AudioClip? _bgmClip;
    private Tween? _bgmFadeProcess;

    public bool EnableSound { get; set; } = true;

    /// <summary>For the next effect; <see cref="SetSEVolume"/> also changes what is sounding.</summary>
    public float SeVolume { get; set; } = 1;

    /// <summary>For the next music; <see cref="SetBgmVolume"/> also changes what is sounding.</summary>
    public float BgmVolume { get; set; } = 1;

    private static IAudioSource seSource => GameHost.Current.Audio.Effects;

    private static IAudioSource bgmSource => GameHost.Current.Audio.Music;

    public void PlaySE(string name, float minInterval = 0)
    {
        if (EnableSound)
            PlaySE(Load(ResourcesData.SE, name), minInterval);
    }

    /// <summary>Plays an effect, unless the same one started within the interval, in game seconds.</summary>
    public void PlaySE(AudioClip? clip, float minInterval = 0)
    {
        if (!EnableSound || clip is null)
            return;
        if (_lastPlayedSETime.TryGetValue(clip, out var last) && GameTime.Now - last <= minInterval)
            return;
        seSource.Volume = SeVolume;
        seSource.Play(clip);
        _lastPlayedSETime[clip] = GameTime.Now;
    }

    public void StopSE() => seSource.Stop();

    public void SetSEVolume(float volume) => seSource.Volume = SeVolume = volume;

    /// <summary>Answers whether it started the music: not when that is on already, or sound is off.</summary>
    public bool PlayBGM(string name, bool loop = true)
    {
        (_lastPlayedBgmPath, _lastPlayedBgmLoop) = (name, loop);
        if (!EnableSound)
            return false;
        var clip = Load(ResourcesData.BGM, name);
        if (clip is null || clip == _bgmClip)
            return false;
        bgmSource.Volume = BgmVolume;
        bgmSource.Play(_bgmClip = clip, loop);
        return true;
    }

    /// <summary>The music stays remembered, and comes back when sound is next switched on.</summary>
    public void StopBGM()
    {
        bgmSource.Stop();
        _bgmClip = null;
    }

    /// <summary>Stops the music and forgets it, for when the scene that it belongs to is left.</summary>
    public void EndBGM()
    {
        _lastPlayedBgmPath = "";
        StopBGM();
    }

    public void PauseBGM() => bgmSource.Pause();

    public void UnPauseBGM() => bgmSource.Resume();

    public bool IsBGMPlaying() => bgmSource.IsPlaying;

    public void SetBgmVolume(float volume) => bgmSource.Volume = BgmVolume = volume;

    public void FadeInBGM(string name, float seconds, bool loop = true)
    {
        if (!EnableSound)
            return;
        if (_bgmFadeProcess is not null)
            StopBGM();
        PlayBGM(name, loop);
        bgmSource.Volume = 0;
        Fade(BgmVolume, seconds);
    }

    public void FadeOutBGM(float seconds)
    {
        (_lastPlayedBgmPath, _lastPlayedBgmLoop) = ("", false);
        Fade(0, seconds).OnComplete(StopBGM);
    }

    public void CrossFadeBGM(string name, float outSeconds, float inSeconds, bool loop = true)
    {
        (_lastPlayedBgmPath, _lastPlayedBgmLoop) = (name, loop);
        if (EnableSound)
            Fade(0, outSeconds).OnComplete(StopBGM).OnComplete(() => FadeInBGM(name, inSeconds, loop));
    }

    public void SetSoundEnable(bool isOn)
    {
        EnableSound = isOn;
        if (!isOn)
        {
            StopSE();
            StopBGM();
        }
        else if (_lastPlayedBgmPath.Length > 0)
        {
            FadeInBGM(_lastPlayedBgmPath, ResumeFadeSeconds, _lastPlayedBgmLoop);
        }
    }

    private Tween Fade(float to, float seconds)
    {
        _bgmFadeProcess?.Kill();
        return _bgmFadeProcess =
            Tweens.Value(bgmSource.Volume, to, seconds, static volume => bgmSource.Volume = volume).LinkedTo(this);
    }

    private AudioClip? Load(string folder, string name) =>
        _resourceCache.TryGetValue((folder, name), out var clip)
            ? clip
            : _resourceCache[(folder, name)] = VZResource.LoadAudioClip($"{folder}/{name}");
}
