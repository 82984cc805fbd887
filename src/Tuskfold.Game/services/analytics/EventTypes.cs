/// <summary>Where the player came into the shop from.</summary>
public enum ShopTransitionSource
{
    Unknown,
    OutGameFooterTab,
    OutGameHeaderCoin,
    OutGameHeartRecoveryPopup,
    InGameFailPopup01,
    InGameFailPopup02,
    InGameHeaderCoin,
    InGameHeartRecoveryPopup,
    InGameBoosterRevertMove,
    InGameBoosterAddContainer,
    InGameBoosterFreezeTime,
    InGameBoosterShufflePiece,
}

/// <summary>How a stage ended.</summary>
public enum ResultType { TimeOut, GameOver, Clear, Retry }

/// <summary>The ad formats, as the ad events name them.</summary>
public enum AdsType { None, Reward, Interstitial, Banner, Rectangle }
