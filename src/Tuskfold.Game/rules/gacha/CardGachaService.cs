using Shared.Database;
using Tuskfold.Card;

/// <summary>The gacha's levels, which rise with the number of cards drawn.</summary>
public sealed class CardGachaService : Singleton<CardGachaService>
{
    private CardGachaData[] _levels = [];

    public void Init() => _levels =
    [
        .. DBModel.I.Game.CardGacha.Values.Required("card_gacha")
            .Select(row => new CardGachaData(row))
            .OrderBy(level => level.GachaId),
    ];

    /// <summary>The level that a total number of draws has reached.</summary>
    public int GetGachaId(int currentTotalExp)
    {
        var needed = 0;
        for (var i = 1; i < _levels.Length; i++)
        {
            needed += _levels[i].Exp;
            if (currentTotalExp < needed)
                return _levels[i - 1].GachaId;
        }

        return _levels[^1].GachaId;
    }

    public int GetTotalExp(int gachaId) => _levels.Where(level => level.GachaId <= gachaId).Sum(level => level.Exp);

    public bool IsMax(int currentTotalExp) => currentTotalExp >= _levels.Sum(level => level.Exp);

    /// <summary>The level after this one, or the last level once there; null at a gap in the ids.</summary>
    public CardGachaData? GetNextData(int gachaId) =>
        _levels[^1].GachaId <= gachaId ? _levels[^1] : GetData(gachaId + 1);

    public CardGachaData? GetData(int gachaId) => Array.Find(_levels, level => level.GachaId == gachaId);
}
