/// <summary>How a shop offer is paid for. Master data stores these by name.</summary>
public enum ShopCostType
{
    Free,
    Purchase,
    Ad,
    Daily,
}
