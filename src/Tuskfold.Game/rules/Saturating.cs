/// <summary>Arithmetic for stored counts, which stop at the 32-bit limits instead of wrapping round.</summary>
internal static class Saturating
{
    public static int Add(int count, long amount) => int.CreateSaturating(count + amount);
}
