/*
 * Pins down the input script format through InputScript.Parse: what a valid script turns into and
 * which faults are refused. Parsing yields typed pointer and key events sorted by frame, ready to
 * be played in order. A fault raises InputScriptException, whose message starts with "input
 * script" and names the fault.
 */
using System.Numerics;
using Engine;
using PlayHouse.Runner;

namespace PlayHouse.Tests.Runner;

public class InputScriptTests
{
    [Fact]
    public void Events_come_in_frame_order_and_keep_file_order_within_a_frame()
    {
        // The entries are out of order on purpose. Sorting by frame must be stable: the frame 2
        // entries keep down before move, and the frame 5 entries keep up before the key. Otherwise
        // a move could arrive before its own press.
        var script = InputScript.Parse("""
            [ // comments are allowed
              {"frame": 5, "pointer": "up", "screen": [10, 20]},
              {"frame": 2, "pointer": "down", "world": [1.5, -2]},
              {"frame": 5, "key": "Escape", "state": "down"},
              {"frame": 2, "pointer": "move", "world": [2, -2]}
            ]
            """);

        // The last value of a pointer event is true for a world point and false for screen pixels;
        // that of a key event is true for down. The events are compared by value, field by field.
        Assert.Equal(
            [
                new PointerInput(2, PointerPhase.Down, new Vector2(1.5f, -2), true),
                new PointerInput(2, PointerPhase.Move, new Vector2(2, -2), true),
                new PointerInput(5, PointerPhase.Up, new Vector2(10, 20), false),
                new KeyInput(5, Key.Escape, true),
            ],
            script.Events);
    }

    /// <summary>
    /// The rows go from the outer shape of the file inwards to single values. Unknown and repeated
    /// names are refused too, so a typing slip such as "wrld" cannot pass unnoticed. Key names are
    /// case-sensitive and a number is not accepted in their place. 1e39 is valid JSON but lies
    /// beyond the float range of about 3.4e38, so it is not finite as a coordinate. Events are
    /// counted from 0, which makes the stray 5 event 1.
    /// </summary>
    [Theory]
    [InlineData("{}", "expected a JSON array")]
    [InlineData("""[{"frame": 1, "pointer": "down", "world": [1, 2]""", "not valid JSON at line 1")]
    [InlineData("""[{"pointer": "down", "world": [0, 0]}]""", "event 0: missing \"frame\"")]
    [InlineData("""[{"frame": -1, "pointer": "down", "world": [0, 0]}]""", "\"frame\" must be a whole number")]
    [InlineData("""[{"frame": 1.5, "pointer": "down", "world": [0, 0]}]""", "\"frame\" must be a whole number")]
    [InlineData("""[{"frame": "1", "pointer": "down", "world": [0, 0]}]""", "\"frame\" must be a whole number")]
    [InlineData("""[{"frame": 0, "pointer": "press", "world": [0, 0]}]""", "\"pointer\" must be \"down\", \"move\" or \"up\"")]
    [InlineData("""[{"frame": 0, "pointer": "down"}]""", "exactly one of \"world\" and \"screen\"")]
    [InlineData("""[{"frame": 0, "pointer": "down", "world": [0, 0], "screen": [0, 0]}]""", "exactly one of \"world\" and \"screen\"")]
    [InlineData("""[{"frame": 0, "pointer": "down", "world": [0]}]""", "\"world\" must be [x, y]")]
    [InlineData("""[{"frame": 0, "pointer": "down", "world": ["a", 0]}]""", "two finite numbers")]
    [InlineData("""[{"frame": 0, "pointer": "down", "screen": [1e39, 0]}]""", "two finite numbers")]
    [InlineData("""[{"frame": 0, "pointer": "down", "wrld": [0, 0]}]""", "unknown key \"wrld\"")]
    [InlineData("""[{"frame": 0, "frame": 1, "pointer": "down", "world": [0, 0]}]""", "\"frame\" given twice")]
    [InlineData("""[{"frame": 0, "key": "escape", "state": "down"}]""", "unknown key \"escape\"")]
    [InlineData("""[{"frame": 0, "key": "0", "state": "down"}]""", "unknown key \"0\"")]
    [InlineData("""[{"frame": 0, "key": "Escape"}]""", "needs \"state\"")]
    [InlineData("""[{"frame": 0, "key": "Escape", "state": "held"}]""", "\"state\" must be \"down\" or \"up\"")]
    [InlineData("""[{"frame": 0, "key": "Escape", "state": "down", "world": [0, 0]}]""", "takes no position")]
    [InlineData("""[{"frame": 0, "key": "Escape", "pointer": "down", "state": "down"}]""", "exactly one of \"pointer\" and \"key\"")]
    [InlineData("""[{"frame": 0, "key": "Escape", "state": "down"}, 5]""", "event 1: expected an object")]
    public void Bad_scripts_are_refused_with_the_event_and_the_fault(string json, string expected)
    {
        // Parse must throw on its own, before any runtime exists, which is what lets a run be
        // refused before its first frame.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(json));
        Assert.StartsWith("input script", e.Message);
        // Only a part of the message is compared, so the wording around it may change without
        // breaking the rows.
        Assert.Contains(expected, e.Message);
    }
}
