/// <summary>Where a shop cell's buy stands. An outcome is followed by <see cref="None"/> at once.</summary>
public enum ShopBuyStateType { None, Start, Success, Failed }
