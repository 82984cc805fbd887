namespace Tuskfold.InGame;

/// <summary>How far the one battle that teaches sending a unit has got.</summary>
public sealed class InGameTutorialModel(bool isTutorialStage) : Model
{
    public bool IsTutorialStage { get; private set; } = isTutorialStage;

    /// <summary>The arrow has been shown.</summary>
    public bool IsFirstEnableAddCharacterBtn { get; private set; }

    /// <summary>A unit has been sent since the arrow was shown.</summary>
    public bool IsFirstAddCharacter { get; private set; }

    public void SetTutorialStage(bool value) => IsTutorialStage = value;

    public void SetFirstEnableAddCharacterBtn(bool value) => IsFirstEnableAddCharacterBtn = value;

    public void SetFirstAddCharacter(bool value) => IsFirstAddCharacter = value;
}

/// <summary>Points at the unit button from when it can first be afforded until it is first used.</summary>
public sealed class InGameTutorialVM(Node _tutorialArrow) : VM<InGameTutorialModel>
{
    public void ShowTutorialArrow() => _tutorialArrow.IsActive = true;

    public void HideTutorialArrow() => _tutorialArrow.IsActive = false;

    protected override void Bind() => MessageBroker.Receive<string>().Subscribe(Hear).AddTo(this);

    private void Hear(string message)
    {
        if (!_prop.IsTutorialStage || _prop.IsFirstAddCharacter)
            return;
        if (message == GlobalEventName.EnableBtn && !_prop.IsFirstEnableAddCharacterBtn)
        {
            ShowTutorialArrow();
            _prop.SetFirstEnableAddCharacterBtn(true);
        }
        else if (message == GlobalEventName.AddCharacter && _prop.IsFirstEnableAddCharacterBtn)
        {
            _prop.SetFirstAddCharacter(true);
            HideTutorialArrow();
        }
    }
}
