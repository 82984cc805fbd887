namespace Shared.Database.Player;

/// <summary>The lasting products the player owns.</summary>
public sealed class PlayerPurchaseProductDTO : PlayerBaseDTO
{
    public bool NoAds;
    public bool SmallSpeedUp;
    public bool BigSpeedUp;
}

public sealed class PlayerPurchaseProductDAO()
    : PlayerBaseDAO<PlayerPurchaseProductDTO>("player_purchase_product", _isSingleCol: true);

/// <summary>How often one store product was bought.</summary>
public sealed class PlayerPurchaserShopDTO : PlayerBaseDTO
{
    public int IapId;
    public string CreatedDate = "";
    public int PurchaseCount;
}

public sealed class PlayerPurchaserShopDAO() : PlayerBaseDAO<PlayerPurchaserShopDTO>("player_purchaser_shop");

/// <summary>When the free coins were last taken.</summary>
public sealed class PlayerFreeShopDTO : PlayerBaseDTO
{
    public long DailyCoinReciveTime;
}

public sealed class PlayerFreeShopDAO() : PlayerBaseDAO<PlayerFreeShopDTO>("player_free_shop", _isSingleCol: true);

/// <summary>Today's coin rewards for videos.</summary>
public sealed class PlayerAdShopDTO : PlayerBaseDTO
{
    public int CoinRewardCount;
    public long LastResetTime;
}

public sealed class PlayerAdShopDAO() : PlayerBaseDAO<PlayerAdShopDTO>("player_ad_shop", _isSingleCol: true);

/// <summary>Today's rewards from one video offer.</summary>
public sealed class PlayerVideoAdShopDTO : PlayerBaseDTO
{
    public int ShopId;
    public int RewardCount;
    public long LastResetTime;
}

public sealed class PlayerVideoAdShopDAO() : PlayerBaseDAO<PlayerVideoAdShopDTO>("player_video_ad_shop");

/// <summary>When one kind of event last happened; 0 is never.</summary>
public sealed class PlayerTimeRecordDTO : PlayerBaseDTO
{
    public string TimeRecordType = "";
    public long LastTime;
}

public sealed class PlayerTimeRecordDAO() : PlayerBaseDAO<PlayerTimeRecordDTO>("player_time_record");
