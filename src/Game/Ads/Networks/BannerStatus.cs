/*
 * Two banner states; an unset value reads as Show, because that is 0.
 */
namespace Game.Ads.Networks;

public enum BannerStatus { Show = 0, Hide = 1 }
