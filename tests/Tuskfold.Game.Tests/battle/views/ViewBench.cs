/*
 * Sets up a running game with a single unit and a target, and turns the unit's attack callbacks
 * into lists of times. Place must come first, as it sets View and restarts the clock; Attack, Run
 * and RunUntil then work on that unit.
 */
using TowerDefence;

namespace Tuskfold.Game.Tests;

/// <summary>One unit's view on an empty lane, with a target to attack and a record of its callbacks.</summary>
internal sealed class ViewBench : IDisposable
{
    public const float Tick = 0.002f;
    public const float MoveWait = 0.31f;

    private double _start;

    /// <summary>
    /// The property initialisers have run by now, in the order they are written, so the game is
    /// already open when its scene root and audio are used.
    /// </summary>
    public ViewBench()
    {
        FrameStage.Spawn(new PoolManager());
        Target.SetParent(Scenes.Root);
        Game.Audio.OnPlay.Subscribe(clip => Sounds.Add(clip.Name));
    }

    public GameDriver Game { get; } = FrameStage.Open(withData: true);
    public Node Target { get; } = new Node("Target").At(2, 0.5f);
    public CharacterView View { get; private set; } = null!;

    /// <summary>Seconds from the first attack.</summary>
    public List<float> Hits { get; } = [];

    public List<float> Resumes { get; } = [];

    public List<string> Sounds { get; } = [];

    /// <summary>
    /// Counts from the end of Place, so an attack started straight afterwards begins at 0.
    /// </summary>
    public float Now => (float)(GameTime.Now - _start);

    /// <summary>
    /// Searches below the unit's node, so a projectile counts only until it is released.
    /// </summary>
    public List<Projectile> Held => View.Node.GetAll<Projectile>();

    public CharacterView Place(string name, bool isPlayer = true)
    {
        View = Assets.Load<Template>("Prefabs/PlayerCharacter/" + name)!.Create().Get<CharacterView>()!;
        View.Init(isPlayer, MoveWait);
        Target.At(isPlayer ? 2 : -2, 0.5f);
        // Lets the new unit settle before the lists are cleared and the clock restarts. Sounds are
        // not cleared here, nor is an earlier unit removed.
        Run(0.2f);
        Hits.Clear();
        Resumes.Clear();
        _start = GameTime.Now;
        return View;
    }

    public void Attack() => View.PlayAttackAnimation(Target, () => Hits.Add(Now), () => Resumes.Add(Now));

    /// <summary>
    /// Rounds up to whole ticks: 0.005 seconds becomes 3 ticks, or 0.006.
    /// </summary>
    public void Run(float seconds) => Game.Step((int)MathF.Ceiling(seconds / Tick), Tick);

    /// <summary>Gives the moment at which something first holds.</summary>
    public float RunUntil(Func<bool> condition)
    {
        // Tested before the first step, so a condition that already holds returns the present time
        // and no frame runs.
        while (!condition())
        {
            Assert.True(Now < 10, $"{View.Node.Name} never got there.");
            Game.Step(1, Tick);
        }

        return Now;
    }

    public void Dispose() => Game.Dispose();
}
