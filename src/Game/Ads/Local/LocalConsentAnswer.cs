namespace Game.Ads.Local;

/// <summary>How the stand-in consent kit answers: ask the player with a form, or answer at once (tests).</summary>
public enum LocalConsentAnswer { AskPlayer, Accept, Decline, Error }
