/*
 * Builds two passages about adverts as computed properties, each choosing between two wordings by
 * AdNetworks.ShowsAdverts at the moment it is read. Nothing is cached, so a caller that keeps the
 * string keeps the wording of that moment.
 */
using Game.Ads.Networks;

namespace Game.Ads;

/// <summary>What the grown-ups' screens say about adverts, true whether or not this run shows any.</summary>
public static class AdvertTexts
{
    /// <summary>
    /// Goes only into the wordings for a run with adverts. It carries no line break, so both
    /// properties put "\n" before and after it.
    /// </summary>
    private const string NothingCollected = "In this version the advert networks are stand-ins: they collect nothing and send nothing.";

    /// <summary>
    /// The + joins bind tighter than ?:, so each branch is one whole text. "Your choice below"
    /// relies on the screen placing the choice under this passage. The sentence about links ends
    /// both branches, so a change to it is made twice.
    /// </summary>
    public static string Privacy => AdNetworks.ShowsAdverts
        ? "This game shows adverts to stay free: a strip at the edge of the screen, kept clear of the play, and sometimes " +
          "a full-screen advert between rooms that closes at once. Nothing that identifies your child is collected. " +
          "Personalised adverts would use information about this device, and only with your permission.\n" +
          NothingCollected + "\nEvery link out of the game, to the store or to other apps, first asks a grown-up."
        : "This version of the game shows no adverts: no strip, no full-screen advert. Nothing that identifies your child " +
          "is collected. Should adverts come in a later version, personalised ones would use information about this device, " +
          "and only with your permission: your choice below is kept for then.\n" +
          "Every link out of the game, to the store or to other apps, first asks a grown-up.";

    /// <summary>
    /// Both branches close with the shield button sentence; if that way to change the answer moves,
    /// both need the new wording.
    /// </summary>
    public static string Consent => AdNetworks.ShowsAdverts
        ? "This game is free because it shows adverts: a strip at the edge of the screen, kept clear of the play, " +
          "and sometimes a full-screen advert between rooms that can be closed at once.\n" +
          "Personalised adverts would use information about this device. Without your permission, adverts are " +
          "still shown, but not chosen for you.\n" + NothingCollected + "\n" +
          "You can change your choice at any time with the shield button in the menu."
        : "This version of the game shows no adverts. Should adverts come in a later version, personalised ones would use " +
          "information about this device, and only with your permission: your answer is kept for then.\n" +
          "You can change your choice at any time with the shield button in the menu.";
}
