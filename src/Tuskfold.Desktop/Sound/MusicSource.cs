/*
 * Streams one music clip at a time, with a timer topping up its buffers on a pool thread. Play
 * stops the old stream, prepares the new one and publishes it in _stream; from then on Refill
 * feeds it until it ends or Stop unloads it. _gate guards the stream and both pause flags, and
 * WithStream runs its action under that lock, only while there is a stream.
 */
using Raylib_cs;

namespace Tuskfold.Desktop;

/// <summary>One clip at a time, streamed from its file off the frame loop, so that a long frame is not heard.</summary>
internal sealed class MusicSource : IAudioSource, IDisposable
{
    // Each of the stream's two buffers lasts about a tenth of a second.
    private const int BufferFrames = 4096;
    /// <summary>
    /// About four ticks fall within one buffer's tenth of a second, so a late tick does not leave a
    /// gap.
    /// </summary>
    private const int RefillMilliseconds = 25;

    /// <summary>
    /// The lock can be taken again by the thread that holds it, which Hold needs to call
    /// WithStream, and Refill to call Stop.
    /// </summary>
    private readonly Lock _gate = new();
    private readonly Timer _refill;
    private Music? _stream;
    private bool _isPaused, _isSuspended;

    public MusicSource() => _refill = new(_ => WithStream(Refill));

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            WithStream(stream => Raylib.SetMusicVolume(stream, Volume));
        }
    } = 1;

    public bool IsPlaying
    {
        get
        {
            lock (_gate)
                return _stream is not null && !_isPaused;
        }
    }

    public void Play(AudioClip clip, bool loops = false)
    {
        Stop();
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadMusicStream(clip.File);
        if (!Raylib.IsMusicValid(stream))
        {
            Errors.Report($"Cannot read the clip {clip.File}");
            return;
        }

        stream.Looping = loops;
        Raylib.SetMusicVolume(stream, Volume);
        Raylib.PlayMusicStream(stream);
        lock (_gate)
        {
            _stream = stream;
            // A new clip clears the game's own pause but stays silent if the window is suspended.
            Hold(isPaused: false, _isSuspended);
            _refill.Change(0, RefillMilliseconds);
        }
    }

    /// <summary>
    /// A tick already queued when the timer is halted finds _stream null and does nothing.
    /// </summary>
    public void Stop() => WithStream(stream =>
    {
        _refill.Change(Timeout.Infinite, 0);
        Raylib.UnloadMusicStream(stream);
        _stream = null;
    });

    public void Pause() => Hold(isPaused: true, _isSuspended);

    public void Resume() => Hold(isPaused: false, _isSuspended);

    public void SetSuspended(bool isSuspended) => Hold(_isPaused, isSuspended);

    public void Dispose()
    {
        Stop();
        _refill.Dispose();
    }

    private void Hold(bool isPaused, bool isSuspended)
    {
        lock (_gate)
        {
            (_isPaused, _isSuspended) = (isPaused, isSuspended);
            WithStream(isPaused || isSuspended ? Raylib.PauseMusicStream : Raylib.ResumeMusicStream);
        }
    }

    private void Refill(Music stream)
    {
        // A paused stream also counts as not playing, so without this return the check below would
        // unload it.
        if (_isPaused || _isSuspended)
            return;
        Raylib.UpdateMusicStream(stream);
        if (!Raylib.IsMusicStreamPlaying(stream))
            Stop();
    }

    private void WithStream(Action<Music> act)
    {
        lock (_gate)
        {
            if (_stream is { } stream)
                act(stream);
        }
    }
}
