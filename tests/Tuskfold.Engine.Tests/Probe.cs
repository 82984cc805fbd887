/*
 * Passes the name of each lifecycle hook to a callback, so a test can log the hooks, count them or
 * throw from inside them.
 */
namespace Tuskfold.Engine.Tests;

/// <summary>Tells of every hook that the engine calls on it.</summary>
internal sealed class Probe(Action<string> onHook) : Component
{
    /// <summary>
    /// Probe("a", log) adds "a created", "a enabled" and so on, so several probes can share one log
    /// that keeps their order.
    /// </summary>
    public Probe(string name, List<string> log) : this(hook => log.Add($"{name} {hook}"))
    {
    }

    protected override void HandleCreated() => onHook("created");

    protected override void HandleEnabled() => onHook("enabled");

    protected override void HandleStarted() => onHook("started");

    protected override void HandleUpdate() => onHook("update");

    protected override void HandleDisabled() => onHook("disabled");

    protected override void HandlePause(bool isPaused) => onHook(isPaused ? "paused" : "resumed");

    protected override void HandleDestroyed() => onHook("destroyed");
}
