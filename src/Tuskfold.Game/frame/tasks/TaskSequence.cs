/// <summary>Runs awaited steps one after the other, and can be stopped in the middle of any.</summary>
public sealed class TaskSequence
{
    private readonly List<Func<CancellationToken, Task>> _taskList = [];
    private CancellationTokenSource? _source;
    private Node? _linkedObject;
    private bool _isLoop;
    private Action? _onCancel;
    private Action? _onComplete;

    public void AddTask(Func<CancellationToken, Task> step) => _taskList.Add(step);

    /// <summary>Called by <see cref="Kill"/>, and by no other way of stopping.</summary>
    public void RegisterOnCancel(Action? callback) => _onCancel = callback;

    public void RegisterOnComplete(Action? callback) => _onComplete = callback;

    /// <summary>Repeats the steps until stopped. One of them must wait for at least a frame.</summary>
    public void SetLoop() => _isLoop = true;

    /// <summary>From the next play on, a play also ends when the owner is destroyed.</summary>
    public void SetLink(IHasNode owner) => _linkedObject = owner.Node;

    /// <summary>Starts from the first step, silently stopping a play in progress.</summary>
    public void Play()
    {
        _source?.Cancel();
        _source = new();
        Run(_source.Token, _linkedObject).Forget();
    }

    public void Kill()
    {
        _source?.Cancel();
        _onCancel?.Invoke();
    }

    public void RemoveTaskAll()
    {
        Kill();
        _taskList.Clear();
    }

    private async Task Run(CancellationToken stop, Node? link)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stop, link?.Lifetime ?? default);
        var token = linked.Token;
        do
        {
            for (var i = 0; i < _taskList.Count && !IsStopped(); i++)
                await _taskList[i](token).WaitAsync(token);
            if (IsStopped())
                return;
        }
        while (_isLoop);
        _onComplete?.Invoke();

        // A destroyed node cancels its token only at the end of the frame.
        bool IsStopped() => token.IsCancellationRequested || link is { IsDestroyed: true };
    }
}

/// <summary>A task sequence for each key.</summary>
public sealed class TaskSequenceMap<T> where T : struct
{
    private readonly Dictionary<T, TaskSequence> _sequences = [];

    public void Add(T key, TaskSequence sequence) => _sequences.Add(key, sequence);

    public void Play(T key) => Find(key)?.Play();

    public void Kill(T key) => Find(key)?.Kill();

    public void KillAll()
    {
        foreach (var sequence in _sequences.Values)
            sequence.Kill();
    }

    private TaskSequence? Find(T key)
    {
        if (!_sequences.TryGetValue(key, out var sequence))
            Log.Error($"想定外のtype：{key}");
        return sequence;
    }
}
