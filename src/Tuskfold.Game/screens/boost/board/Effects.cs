namespace Tuskfold.Buf;

/// <summary>How the Boost screens list and write card effects.</summary>
internal static class Effects
{
    public static IEnumerable<CardEffectType> All =>
        Enum.GetValues<CardEffectType>().Where(type => type != CardEffectType.None);

    public static string Multiplier(float rate) => $"x{rate:0.00}";

    public static string Describe(CardEffectType type) => CardEffectService.I.GetData(type)?.Description ?? "";
}
