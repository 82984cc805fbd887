namespace Tuskfold.InGame;

/// <summary>What the battle's controls offer: a button for each open slot, and meat for a video.</summary>
public sealed class InGameUIModel(int rewardMeatCount, IEnumerable<(int Slot, int Cost, string Name)> lineup) : Model
{
    public int RewardMeatCount => rewardMeatCount;

    public CharacterButtonModel[] CharacterBtns { get; } =
        [.. lineup.Select(entry => new CharacterButtonModel(entry.Slot, entry.Cost, entry.Name))];
}
