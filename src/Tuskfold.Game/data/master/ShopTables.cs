namespace Shared.Database.Game;

/// <summary>A store product that purchase offers refer to.</summary>
public sealed class IapProductDTO : MasterVO
{
    public int IapId;
    public string ProductType = "";
    public string ProductId = "";
}

public sealed class IapProductDAO() : MasterDAO<IapProductDTO>("iap_product");

/// <summary>A shop tuning number by key.</summary>
public sealed class ShopParameterDTO : KeywordVO
{
    public float Number;
}

public sealed class ShopParameterDAO() : MasterDAO<ShopParameterDTO>("shop_parameter");

/// <summary>An offer: what it grants, how it is paid and when it is on sale.</summary>
public sealed class ShopDTO : MasterVO
{
    public int ShopId;
    public int SortOrder;
    public string ItemType = "";
    public int ItemId;
    public int ItemCount;
    public string ImgName = "";
    public string CostType = "";
    public int IapId;
    public string StartDate = "";
    public string EndDate = "";
    public string VersionIos = "";
    public string VersionAndroid = "";
}

public sealed class ShopDAO() : MasterDAO<ShopDTO>("shop");

/// <summary>A cell of the shop screen; cells with one order id form a group.</summary>
public sealed class ShopLayoutDTO : MasterVO
{
    public int OrderId;
    public int ShopId;
    public string ViewType = "";
    public float Height;
    public float Width;
    public string Title = "";
    public string IconPath = "";
}

public sealed class ShopLayoutDAO() : MasterDAO<ShopLayoutDTO>("shop_layout");

/// <summary>A pack's name.</summary>
public sealed class ShopPackDTO : MasterVO
{
    public int PackId;
    public string Name = "";
}

public sealed class ShopPackDAO() : MasterDAO<ShopPackDTO>("shop_pack");

/// <summary>One reward of a pack.</summary>
public sealed class ShopPackDetailDTO : MasterVO
{
    public int ShopPackDetailId;
    public int PackId;
    public string ItemType = "";
    public int ItemId;
    public int ItemVal;
}

public sealed class ShopPackDetailDAO() : MasterDAO<ShopPackDetailDTO>("shop_pack_detail");

/// <summary>The most rewards a video offer pays before its counter resets.</summary>
public sealed class ShopAdDTO : MasterVO
{
    public int ShopId;
    public int MaxCount;
}

public sealed class ShopAdDAO() : MasterDAO<ShopAdDTO>("shop_ad");
