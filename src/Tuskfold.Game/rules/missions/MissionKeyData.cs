/// <summary>One update of a mission counter.</summary>
public readonly record struct MissionKeyData(string Key, bool IsSuccess, bool IsContinue, int Value);
