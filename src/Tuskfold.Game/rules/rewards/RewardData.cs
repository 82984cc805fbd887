/// <summary>One reward to grant or to show.</summary>
public sealed class RewardData
{
    /// <param name="type">A <see cref="RewardType"/> name; any other text makes a reward of nothing.</param>
    /// <param name="id">The card or item; 0 for currencies.</param>
    /// <param name="count">How many.</param>
    public RewardData(string type, int id, int count)
    {
        TypeStr = type;
        Type = EnumConvertUtil.Str2RewardType(type);
        Id = id;
        Count = count;
        ThumbPath = RewardService.I.GetThumbPath(Type, id);
    }

    public RewardType Type { get; set; }
    public string TypeStr { get; set; }
    public int Id { get; set; }
    public int Count { get; set; }
    public string ThumbPath { get; set; }
}
