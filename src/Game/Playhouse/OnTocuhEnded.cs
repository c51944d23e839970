namespace Game;

/// <summary>An interactable was let go.</summary>
public delegate void OnTocuhEnded();
