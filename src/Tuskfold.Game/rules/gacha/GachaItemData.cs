using Tuskfold.Gift;

namespace Tuskfold.Gacha;

/// <summary>One item drawn from a gacha or a free gift set; <paramref name="Id"/> is its place in the draw.</summary>
public readonly record struct GachaItemData(int Id, RarityType RarityType, GiftData Data);
