namespace TowerDefence;

/// <summary>Where a battle stands.</summary>
public enum StateType
{
    NotStarted,
    Playing,
    Clear,
    Lose,
    GiveUp,
}

/// <summary>A battle's state. The first ending stands, whatever comes after it.</summary>
public sealed class StateModel : Model
{
    private readonly ReactiveProperty<StateType> _currentState = new(StateType.NotStarted);

    public ReadOnlyReactiveProperty<StateType> CurrentState => _currentState;

    public bool IsPlaying => _currentState.Value == StateType.Playing;

    public bool IsOver => _currentState.Value is StateType.Clear or StateType.Lose or StateType.GiveUp;

    public void ChangeState(StateType state)
    {
        if (!IsOver)
            _currentState.Value = state;
    }
}
