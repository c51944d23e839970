/*
 * Turns MainScript's touch events into a list of short strings in the order they came, so a test
 * can compare them. The events are static and outlive a room, so a recorder that kept its handlers
 * would go on hearing later ones.
 */
using System.Numerics;
using Engine;
using Game.Controls;

namespace Game.Tests.Controls;

/// <summary>Writes down the touch events it hears; leaves them when disabled, like every subscriber.</summary>
internal sealed class TouchRecorder : Behaviour
{
    public readonly List<string> Heard = new();

    protected override void OnEnable()
    {
        MainScript.TouchBegin += Began;
        MainScript.TouchMoved += Moved;
        MainScript.TouchEnded += Ended;
    }

    protected override void OnDisable()
    {
        MainScript.TouchBegin -= Began;
        MainScript.TouchMoved -= Moved;
        MainScript.TouchEnded -= Ended;
    }

    /// <summary>
    /// Only the start of a touch carries a position: a press at (1, 2, 0) becomes "begin 1 2 0".
    /// </summary>
    private void Began(Vector3 p) => Heard.Add($"begin {p.X} {p.Y} {p.Z}");
    private void Moved() => Heard.Add("move");
    private void Ended() => Heard.Add("end");
}
