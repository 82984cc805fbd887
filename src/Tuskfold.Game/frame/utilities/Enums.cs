using System.Diagnostics.CodeAnalysis;

/// <summary>Reads enumeration values from master-data texts.</summary>
public static class EnumExt
{
    /// <summary>Accepts a value's exact name or its number; on failure the value is 0.</summary>
    public static bool TryParse<T>([NotNullWhen(true)] string? text, out T value) where T : struct, Enum
    {
        // The platform's parser also takes spaces, signs and lists of names, which it joins as flags: "Coin, Gem"
        // would be read as Gem. So what it read must be written exactly as a name or the number of a value.
        if (Enum.TryParse(text, out value)
            && Enum.IsDefined(value)
            && (Enum.IsDefined(typeof(T), text) || value.ToString("D") == text))
            return true;
        value = default;
        return false;
    }

    public static T TryConversionStringToEnum<T>(string? text) where T : struct, Enum =>
        TryParse(text, out T value) ? value : default;

    public static int GetLength<T>() where T : struct, Enum => Enum.GetValues<T>().Length;

    public static T Random<T>() where T : struct, Enum => Enum.GetValues<T>().RandomAt();
}

/// <summary>The reward and cost types by their names in master data; an unknown name gives the first.</summary>
public static class EnumConvertUtil
{
    public static RewardType Str2RewardType(string? text) => EnumExt.TryConversionStringToEnum<RewardType>(text);

    public static ShopCostType Str2ShopCostType(string? text) => EnumExt.TryConversionStringToEnum<ShopCostType>(text);
}
