namespace Game.Ads.Networks;

/// <summary>The banner sizes the primary network offers.</summary>
public enum BannerSize { Banner, SmartBanner, MediumRectangle }
