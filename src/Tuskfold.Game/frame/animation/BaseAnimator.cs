using System.Collections;

/// <summary>Plays the states of the animator on its node, and calls back when they have played through.</summary>
public class BaseAnimator : Component
{
    /// <summary>Null when the node has none.</summary>
    public Animator? Animator { get; private set; }

    /// <summary>Called when the state that the node began with has played through.</summary>
    public Action? AfterEvent { get; set; }

    /// <summary>A routine that plays a state from its start.</summary>
    public IEnumerator Play(string stateName, Action? callback) => Play(stateName, Animator.BaseLayer, callback);

    /// <inheritdoc cref="Play(string, Action?)"/>
    public IEnumerator Play(string stateName, string layerName, Action? callback)
    {
        var layer = Animator!.LayerIndex(layerName);
        Animator.Play(stateName, layer);
        yield return WaitThen(layer, callback);
    }

    public void SkipAnimation(string stateName) => Animator!.Play(stateName, progress: 1);

    /// <summary>Plays the current state again from its middle, whatever the frame asked for.</summary>
    public void ResetAnimation(int startFrame) => Animator!.Play(Animator.Current().Name, progress: 0.5f);

    public int GetCurrentNameHash() => Animator!.Current().Hash;

    public void StateNameValidate(string stateName) { }

    protected override void HandleCreated()
    {
        Animator = Node.Get<Animator>();
        if (Animator is not null)
            StartRoutine(WaitThen(0, () => AfterEvent?.Invoke()));
    }

    private IEnumerator WaitThen(int layer, Action? callback)
    {
        yield return null;
        yield return new WaitForAnimation(Animator!, layer);
        callback?.Invoke();
    }
}
