/*
 * Banner visibility setting; Show is zero, so an unassigned value means Show.
 */
namespace Game;

public enum BannerStatus { Show = 0, Hide = 1 }
