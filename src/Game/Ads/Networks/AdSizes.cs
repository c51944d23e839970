/*
 * Banner sizes selectable through _bannerType; unlike BannerSize, there is no medium rectangle.
 */
namespace Game;

public enum AdSizes { Banner = 0, SmartBanner = 1 }
