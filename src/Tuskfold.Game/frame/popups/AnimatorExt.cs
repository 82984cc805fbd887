using System.Collections;

/// <summary>Plays an animator state and waits for it to play through.</summary>
public static class AnimatorExt
{
    public static void Play(Animator animator, string stateName, Action? callback)
    {
        if (callback is null)
            animator.Play(stateName);
        else
            PlayAsync(animator, stateName, callback).Forget();
    }

    public static async Task PlayAsync(Animator animator, string stateName, Action? callback = null)
    {
        animator.Play(stateName);
        await Wait.NextFrame(animator.Lifetime);
        await Wait.Until(() => animator.Current().Progress >= 1, animator.Lifetime);
        callback?.Invoke();
    }
}

/// <summary>Yielded from a routine, waits until a layer's state has played through or another has taken over.</summary>
public sealed class WaitForAnimation(Animator animator, int layerNo) : IEnumerator
{
    private Animator m_animator = animator;
    private int m_layerNo = layerNo;
    private int m_lastStateHash = animator.Current(layerNo).Hash;

    public bool keepWaiting =>
        m_animator.Current(m_layerNo) is { Progress: < 1 } state && state.Hash == m_lastStateHash;

    object? IEnumerator.Current => null;

    public void Init(Animator animator, int layerNo, int hash) =>
        (m_animator, m_layerNo, m_lastStateHash) = (animator, layerNo, hash);

    bool IEnumerator.MoveNext() => keepWaiting;

    void IEnumerator.Reset() => throw new NotSupportedException();
}
