namespace Game.Playhouse;

/// <summary>An interactable was let go.</summary>
public delegate void OnTocuhEnded();
