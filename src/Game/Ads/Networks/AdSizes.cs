/*
 * Two banner sizes; an unset value is Banner, because that is 0.
 */
namespace Game.Ads.Networks;

public enum AdSizes { Banner = 0, SmartBanner = 1 }
