/*
 * Turns the weights of each gacha level into rarity shares. Init groups the rows by gacha id and
 * CreateModel builds a model per group; before that, GetModel gives null.
 */
using Shared.Database;
using Shared.Database.Game;
using Tuskfold.Gacha;

/// <summary>The rarity odds of every gacha level, in table order.</summary>
public sealed class CardGachaRateService : Singleton<CardGachaRateService>
{
    private GachaRateModel[] _models = [];

    public void Init() =>
        _models = [.. DBModel.I.Game.CardGachaRate.Values.GroupBy(row => row.GachaId).Select(CreateModel)];

    public GachaRateModel? GetModel(int gachaId) => Array.Find(_models, model => model.GachaId == gachaId);

    public GachaRateModel[] GetAllModelArray() => [.. _models];

    public GachaProbabilityData CreateGachaProbabilityData(CardGachaRateDTO dto, float totalProbability) =>
        new(dto.RarityType, dto.Probability / totalProbability);

    private GachaRateModel CreateModel(IGrouping<int, CardGachaRateDTO> level)
    {
        // The weights need not add up to 1: 30, 50 and 20 total 100 and become 0.3, 0.5 and 0.2.
        var total = level.Sum(row => row.Probability);
        return new GachaRateModel(level.Key, [.. level.Select(row => CreateGachaProbabilityData(row, total))]);
    }
}
