using Shared.Database;

namespace Tuskfold.Playtest;

/// <summary>A number in the save, and the game's own call that raises it by one and stores it.</summary>
internal sealed record SavedCounter(string Name, Func<int> Read, Action Raise)
{
    // Enough rows for a save to span several pages of the file, so that half a save would show.
    private static readonly string[] Keys = [.. Enumerable.Range(0, 200).Select(row => $"kill_round_key_{row:D40}")];

    public static readonly SavedCounter[] All =
    [
        new("coins", () => WalletService.I.Coin.CurrentValue, () => WalletService.I.AddCoin(1)),
        new(
            "cards",
            () => DBModel.I.Player.PlayerCard.Values.Sum(card => card.CardCount),
            () => PlayerCardService.I.AddCard(DBModel.I.Game.Card.Values.Shuffle().First().CardId, 1)),
        new(
            "mission-keys",
            ReadKeys,
            () => MissionKeyService.I.AddKey(Keys.Select(key => new MissionKeyData(key, true, false, 1)))),
        new(
            "save-file",
            () => SaveFileUtility.SaveFile.Get("count", 0),
            () => SaveFileUtility.SaveFile.Set("count", SaveFileUtility.SaveFile.Get("count", 0) + 1)),
    ];

    private static int ReadKeys() =>
        Keys.Select(key => MissionKeyService.I.GetCount(key, MissionCountType.Total)).Distinct().ToList() is [var count]
            ? count
            : throw new PlaytestException("Only a part of the rows of one save was stored.");
}
