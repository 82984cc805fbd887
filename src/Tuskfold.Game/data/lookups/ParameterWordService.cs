using System.Globalization;
using Shared.Database;

/// <summary>A text together with the two values that it mentions.</summary>
public sealed class ParameterWordData<TValue1, TValue2>(string keyword, string _text, TValue1 value1, TValue2 value2)
{
    public string Keyword => keyword;
    public TValue1 Value1 => value1;
    public TValue2 Value2 => value2;

    public string GetText() => _text.Replace("{1}", $"{value1}").Replace("{2}", $"{value2}");
}

/// <summary>Texts with two number slots, prepared once the master data is loaded.</summary>
public sealed class ParameterWordService : Singleton<ParameterWordService>
{
    public ParameterWordData<int, int>? BoostCardPanelLeftGacha { get; private set; }
    public ParameterWordData<int, int>? BoostCardPanelRightGacha { get; private set; }

    public void Init()
    {
        BoostCardPanelLeftGacha = CreateData<int, int>("boost_card_panel_left_gacha");
        BoostCardPanelRightGacha = CreateData<int, int>("boost_card_panel_right_gacha");
    }

    public ParameterWordData<TValue1, TValue2>? CreateData<TValue1, TValue2>(string keyword) =>
        DBModel.I.Game.ParameterWord.Find(keyword) is { } row
            ? new(row.Keyword, row.Text, ConvertToType<TValue1>(row.Value1), ConvertToType<TValue2>(row.Value2))
            : null;

    /// <summary>
    /// The value as a flag, cut to a whole number of any size, or as any other type that a number converts to; a type
    /// that holds the float, such as <c>object</c>, gets the float itself.
    /// </summary>
    /// <exception cref="InvalidCastException">No number converts to the type.</exception>
    public T ConvertToType<T>(float value)
    {
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (type == typeof(bool))
            return (T)(object)(value != 0);
        if (type == typeof(int))
            return (T)(object)(int)value;
        if (type.IsInstanceOfType(value))
            return (T)(object)value;

        // The platform's conversion rounds to a whole number, where the game cuts one.
        var isWhole = Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64;
        return (T)Convert.ChangeType(isWhole ? MathF.Truncate(value) : value, type, CultureInfo.InvariantCulture);
    }
}
