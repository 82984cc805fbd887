/// <summary>How a cell of the Shop tab is drawn. Master data stores these by name.</summary>
public enum ShopViewType
{
    Empty,
    Line,
    CenterTitle,
    CenterIcon,
}
