namespace Game.Access;

/// <summary>What a child's key means to the scan.</summary>
public enum ScanCommand { None, Next, Previous, Up, Down, Act, Back }
