namespace Game.Surprises;

/// <summary>How a surprise's little actor shows itself, each ending where it started, hidden again.</summary>
public enum SurpriseMotion
{
    /// <summary>Slides out by <see cref="Surprise.travel"/>, waits a moment, slides back.</summary>
    PeekOut,
    /// <summary>Grows from nothing with a bounce, wobbles, shrinks away.</summary>
    PopUp,
    /// <summary>Hops along <see cref="Surprise.travel"/> and back.</summary>
    Hop,
    /// <summary>Flies off along <see cref="Surprise.travel"/>, fading.</summary>
    FlyAway,
    /// <summary>Rises slowly along <see cref="Surprise.travel"/>, swaying and fading.</summary>
    Float,
    /// <summary>Appears and pulses in place, then fades.</summary>
    Twinkle,
}
