/// <summary>An ad that stays on the screen beside the game until it is hidden.</summary>
public abstract class StandingAd(AdsType format) : VZAbstractAd(format)
{
    public void LoadAd(string unitId, AdPosition position)
    {
        AdUnitId = unitId;
        if (IsMasterEnabled())
            Outside.Ads.Create(Format, unitId, position);
    }

    public override bool Show()
    {
        if (!IsMasterEnabled())
            return false;
        WillShow?.Invoke();
        Outside.Ads.Show(Format, AdUnitId);
        IsShow = true;
        return true;
    }

    public override void Hide()
    {
        if (IsShow)
            Outside.Ads.Hide(Format, AdUnitId);
        IsShow = false;
    }
}

/// <summary>The bottom banner.</summary>
public sealed class BannerAd() : StandingAd(AdsType.Banner);

/// <summary>The medium rectangle.</summary>
public sealed class RectangleBannerAd() : StandingAd(AdsType.Rectangle);
