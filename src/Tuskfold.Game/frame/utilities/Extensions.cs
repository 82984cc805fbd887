/// <summary>Operations on sequences.</summary>
public static class EnumerableExt
{
    /// <summary>Runs of <paramref name="size"/> items; the last may be shorter.</summary>
    public static IEnumerable<T[]> Chunks<T>(this IEnumerable<T> items, int size) => items.Chunk(size);

    /// <summary>Any one of the items, or the default when there are none.</summary>
    public static T? RandomAt<T>(this IEnumerable<T> items)
    {
        var list = items as IReadOnlyList<T> ?? [.. items];
        return list.Count == 0 ? default : list[Rng.Range(0, list.Count)];
    }
}

/// <summary>Operations on streams.</summary>
public static class ObservableExtension
{
    /// <summary>Passes an item and drops those right after it. In real time, so a pause cannot lock a button.</summary>
    public static Observable<T> DefendChattering<T>(this Observable<T> source) =>
        source.ThrottleFirst(TimeSpan.FromSeconds(GlobalParameter.DefendChatteringDuringSec), GameTime.Real);
}

/// <summary>Operations on buttons.</summary>
public static class ButtonExtension
{
    /// <summary>Makes the action the button's only listener.</summary>
    public static void OnClickButton(this Button button, Action? action)
    {
        button.RemoveListeners();
        button.OnClick.Subscribe(_ => action?.Invoke());
    }
}

/// <summary>Sets one half of a graphic's colour and keeps the other.</summary>
public static class ImageExtension
{
    public static void SetAlpha(this Graphic image, float alpha) => image.Alpha = alpha;

    public static void SetRGB(this Graphic image, Color color) => image.Color = color.WithAlpha(image.Alpha);
}
