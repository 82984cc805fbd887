using TowerDefence;

namespace Tuskfold.Playtest;

/// <summary>How a battle ended. The fortresses' health is what was left, from 0 to 1.</summary>
public sealed record Outcome(bool IsWon, float Seconds, int Coins, float OwnFortress, float EnemyFortress);

/// <summary>The moves of someone who plays by taps alone, watches no video and spends no money.</summary>
public sealed partial class SensiblePlayer(GameDriver game)
{
    private const float ReactionSeconds = 0.25f;
    private const float LongestBattleSeconds = 600;
    private const float LongestWayHomeSeconds = 60;

    /// <summary>The order in which it sends its units: something sturdy in front of every thrower.</summary>
    private static readonly int[] Rotation = [1, 2, 3, 2, 1];

    /// <summary>The controls that lead home. The first that is in reach is taken.</summary>
    private static readonly string[] WaysHome = ["Popup/Home", "Give up", "OK", "Close", "Retreat", "Footer/Home"];

    /// <summary>The slots that it buys and sends. With none it only watches its battles.</summary>
    public IReadOnlyCollection<int> Slots { get; init; } = [1, 2, 3];

    /// <summary>Gets from any screen to the battle button, giving up a battle and closing ads on the way.</summary>
    public void GoHome() => Dismiss(until: "Battle", WaysHome);

    /// <summary>Fights the battle that the Home tab offers, and comes home with its coins.</summary>
    public Outcome Fight()
    {
        GoHome();
        game.Tap("Battle");
        game.WaitForScene(GlobalSceneName.InGame);
        var outcome = FightToTheEnd();
        GoHome();
        return outcome;
    }

    /// <summary>Plays the battle that is on the screen until a fortress falls.</summary>
    public Outcome FightToTheEnd()
    {
        var battle = game.WaitForBattle();
        var buttons = Scenes.FindAll<Button>().ToLookup(button => button.Node.Name);
        Button[] turns = [.. Rotation.Where(Slots.Contains).SelectMany(slot => buttons[$"Unit {slot}"])];
        for (var sent = 0; battle.State.IsPlaying; game.Run(ReactionSeconds))
        {
            if (battle.ElapsedTime.Value > LongestBattleSeconds)
                throw new PlaytestException($"A battle is not over after {LongestBattleSeconds} s.");
            if (turns.Length > 0 && turns[sent % turns.Length].IsInteractable)
                game.Tap(turns[sent++ % turns.Length].Node);
        }

        return new(
            battle.State.CurrentState.CurrentValue == StateType.Clear, battle.ElapsedTime.Value, battle.Coin.Value,
            Health(battle.PlayerFortress), Health(battle.EnemyFortress));

        static float Health(FortressModel fortress) => fortress.CurrentHP.Value / fortress.MaxHP;
    }

    private void Dismiss(string until, params string[] ways)
    {
        var deadline = GameTime.RealNow + LongestWayHomeSeconds;
        while (!game.CanTap(until) && GameTime.RealNow < deadline)
        {
            if (ways.Any(TryTap))
                continue;
            if (game.Sees("Tap to continue"))
                game.TapAt(Vector2.Zero);
            game.Run(2 * ReactionSeconds);
        }

        game.Reach(until);
    }

    // It does not wait for the control to come to rest: one that pulses, or is on its way out, never would.
    private bool TryTap(string name)
    {
        if (game.InReach(name) is not { } control)
            return false;
        game.Tap(control);
        game.Run(2 * ReactionSeconds);
        return true;
    }
}
