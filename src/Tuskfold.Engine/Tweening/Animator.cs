namespace Tuskfold.Engine;

/// <summary>Where a layer of an <see cref="Animator"/> stands.</summary>
/// <param name="Hash">Tells the states of an animator apart; 0 when the layer has played none.</param>
/// <param name="Progress">Passes played: 1 or more once the state has played through.</param>
public readonly record struct AnimatorState(string Name, int Hash, float Progress);

/// <summary>Plays named states, one a layer. A state is a function from its progress, 0 to 1, to a pose.</summary>
public sealed class Animator : Component
{
    public const string BaseLayer = "Base";

    private readonly List<Layer> _layers = [new(BaseLayer)];
    private int _stateCount;

    public bool IsRealTime { get; init; }

    /// <summary>The state that the base layer plays each time the node becomes active.</summary>
    public string? FirstState { get; init; }

    /// <summary>Declares a state.</summary>
    public Animator State(string name, float seconds, Action<float> pose, bool loops = false, string layer = BaseLayer)
    {
        if (LayerIndex(layer) < 0)
            _layers.Add(new(layer));
        _layers[LayerIndex(layer)].States.Add(name, new(name, ++_stateCount, seconds, pose, loops));
        return this;
    }

    public int LayerIndex(string name) => _layers.FindIndex(layer => layer.Name == name);

    public void Play(string state, int layer = 0, float progress = 0)
    {
        _layers[layer].Current = _layers[layer].States.GetValueOrDefault(state)
            ?? throw new ArgumentException($"{Node.Path} has no state \"{state}\".", nameof(state));
        _layers[layer].Show(progress);
    }

    public AnimatorState Current(int layer = 0) =>
        _layers[layer].Current is { } state ? new(state.Name, state.Hash, _layers[layer].Progress) : new("", 0, 1);

    protected override void HandleEnabled()
    {
        if (FirstState is not null)
            Play(FirstState);
    }

    protected override void HandleUpdate()
    {
        var delta = IsRealTime ? GameTime.RealDelta : GameTime.Delta;
        foreach (var layer in _layers)
        {
            if (layer.Current is { } state && (state.Loops || layer.Progress < 1))
                layer.Show(state.Seconds > 0 ? layer.Progress + delta / state.Seconds : 1);
        }
    }

    private sealed record StateInfo(string Name, int Hash, float Seconds, Action<float> Pose, bool Loops);

    private sealed record Layer(string Name)
    {
        public Dictionary<string, StateInfo> States { get; } = [];
        public StateInfo? Current { get; set; }
        public float Progress { get; private set; }

        public void Show(float progress)
        {
            Progress = progress;
            Current!.Pose(Current.Loops ? progress % 1 : Math.Min(progress, 1));
        }
    }
}
