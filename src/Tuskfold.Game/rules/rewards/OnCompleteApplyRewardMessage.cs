/// <summary>Asks, through the message broker, for granted rewards to be shown.</summary>
public sealed record OnCompleteApplyRewardMessage(RewardData[] Rewards, string Title, Action? OnClose);
