namespace Game.Playhouse;

/// <summary>An interactable was picked up.</summary>
public delegate void OnTocuhStart();
