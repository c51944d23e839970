namespace Game;

public enum LocalAdOutcome { Succeed, Fail }
