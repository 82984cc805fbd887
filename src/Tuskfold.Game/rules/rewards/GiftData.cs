namespace Tuskfold.Gift;

/// <summary>One grantable gift; <paramref name="Id"/> is the gift set or draw slot it belongs to.</summary>
public readonly record struct GiftData(int Id, RewardType RewardType, int ItemId, int ItemCount);
