/*
 * Resets the first child's local rotation every frame, so it follows this object's own tilt.
 */
using System.Numerics;
using Engine;

namespace Game.Props;

/// <summary>Keeps whatever stands here upright.</summary>
public sealed class ChildSetting : Behaviour
{
    protected override void OnUpdate()
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).LocalRotation = Quaternion.Identity;
    }
}
