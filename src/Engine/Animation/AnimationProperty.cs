namespace Engine;

/// <summary>What a curve of an animation clip drives on the object at its path.</summary>
public enum AnimationProperty
{
    PositionX, PositionY, PositionZ,
    RotationZ, RotationY,
    ScaleX, ScaleY, ScaleZ,
    ColorA, ColorR, ColorG, ColorB,
    /// <summary>Sprite keys: the key's <see cref="Keyframe.Sprite"/> is shown from its time on.</summary>
    Sprite,
    /// <summary>Active flag: value above 0.5 is active.</summary>
    Active,
}
