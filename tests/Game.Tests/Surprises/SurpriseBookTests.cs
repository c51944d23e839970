/*
 * Plays the lobby's surprise book through real taps and the back key. Opening goes through the
 * book button, closing through the page's close button or Escape, and the tests watch IsOpen, the
 * active scene and any pending load to catch input that leaks to what lies behind. They also cover
 * the stored record of found surprises, and the settings gear, which is hidden while the book is
 * open and returns after a delay.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Shell;
using Game.Surprises;
using Game.Tests.Scenes;

namespace Game.Tests.Surprises;

/// <summary>The lobby's book opens with one tap and shuts with one, and shows what was found in colour.</summary>
public sealed class SurpriseBookTests
{
    [Fact]
    public void Found_surprises_are_in_colour_the_others_silhouettes()
    {
        using var run = new SceneRun("0MainScene");
        run.Frames(2);
        var book = SceneObject.FindObjectOfType<SurpriseBook>()!;
        // The preference is written before the book opens, so place 3 counts as found while place
        // 4 keeps its unfound look.
        Prefs.SetInt(book.arrayOfKeys[3], 1);

        run.TapUi("/SurpriseBookCanvas/BookButton");

        Assert.True(book.IsOpen);
        Assert.Equal(Color.White, book.arrayOfPlaces[3].Color);
        Assert.Equal(SurpriseBook.Silhouette, book.arrayOfPlaces[4].Color);
        // Two places sharing a key would light up together, so the keys must all differ.
        Assert.Equal(book.arrayOfKeys.Length, book.arrayOfKeys.Distinct().Count());
    }

    [Fact]
    public void A_surprise_found_stays_found_when_a_grown_up_makes_the_room_fresh()
    {
        using var run = new SceneRun("Bedroom");
        run.Frames(90);
        var stars = SceneObject.FindObjectsOfType<Surprise>().Single(s => s.surpriseName == "LampStars");
        // The surprise is found directly, without its trigger, since only the lasting record
        // matters here.
        stars.Find();
        SceneObject.FindObjectOfType<FreshRoom>()!.StartFresh();
        // The fresh start gets two seconds to run its course before the record is read.
        run.Frames(120);

        Assert.True(SurpriseRecord.IsFound(SurpriseRecord.Key("Bedroom", "LampStars")));
    }

    [Fact]
    public void The_close_button_shuts_it_and_while_it_is_open_nothing_behind_it_is_pressed()
    {
        using var run = new SceneRun("0MainScene");
        run.Frames(2);
        var book = SceneObject.FindObjectOfType<SurpriseBook>()!;
        run.TapUi("/SurpriseBookCanvas/BookButton");
        run.TapUi("/SurpriseBookCanvas/BookButton");
        // The book button's spot is tapped again while the page covers it, and the book must stay
        // open.
        Assert.True(book.IsOpen, "a second tap on where the book was does not shut it");

        run.TapUi("/Canvas/BedroomDoor1");
        run.Frames(5);
        Assert.Equal("0MainScene", run.Runtime.Scenes.ActiveSceneName);
        // Checking the scene name alone would miss a door press whose load is still waiting, so
        // the pending load is checked too.
        Assert.False(run.Runtime.Scenes.HasPendingLoad);

        run.TapUi("/SurpriseBookCanvas/Page/Close");
        Assert.False(book.IsOpen);
        run.TapUi("/SurpriseBookCanvas/BookButton");
        Assert.True(book.IsOpen, "it opens again");
    }

    [Fact]
    public void The_back_key_shuts_the_open_book_and_stays_in_the_lobby()
    {
        using var run = new SceneRun("0MainScene");
        run.Frames(2);
        run.TapUi("/SurpriseBookCanvas/BookButton");
        run.Runtime.Input.PushKey(Key.Escape, down: true);
        // The key is held for one frame and then released, with more frames after, so that neither
        // edge of the press may start leaving the lobby.
        run.Frames();
        run.Runtime.Input.PushKey(Key.Escape, down: false);
        run.Frames(5);

        Assert.False(SceneObject.FindObjectOfType<SurpriseBook>()!.IsOpen);
        Assert.Equal("0MainScene", run.Runtime.Scenes.ActiveSceneName);
        Assert.False(run.Runtime.Scenes.HasPendingLoad);
    }

    [Fact]
    public void The_back_key_under_the_settings_panel_shuts_the_panel_and_not_the_book_behind_it()
    {
        using var run = new SceneRun("0MainScene");
        run.Frames(2);
        var book = SceneObject.FindObjectOfType<SurpriseBook>()!;
        run.TapUi("/SurpriseBookCanvas/BookButton");
        // The gear is out of the open book's way; brought back, a panel over the book is shut first.
        book.ShowCornerControls();
        run.TapUi("/SettingsCanvas/SettingsPanel/PanelButton");
        // The panel gets half a second to open before its veil is looked for.
        run.Frames(30);
        var panelVeil = SceneRun.Find("/SettingsCanvas/MaskingImage");
        Assert.True(panelVeil.ActiveSelf, "the panel is open over the book");

        run.Runtime.Input.PushKey(Key.Escape, down: true);
        // One press with one frame must close exactly one layer; handling it twice would shut the
        // book as well.
        run.Frames();

        // The topmost first: the panel shuts, the book behind it stays open, the child stays in the lobby.
        Assert.False(panelVeil.ActiveSelf, "the panel is still open");
        Assert.True(book.IsOpen, "the book behind the panel is not shut");
        Assert.False(run.Runtime.Scenes.HasPendingLoad);
        Assert.Equal("0MainScene", run.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>A double tap on the page's close button, beside the gear: the second tap reaches nothing.</summary>
    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    public void The_gear_is_out_of_the_way_while_the_book_is_open_and_back_a_moment_after(string way)
    {
        using var run = new SceneRun("0MainScene");
        run.Frames(2);
        var book = SceneObject.FindObjectOfType<SurpriseBook>()!;
        var gear = SceneRun.Find("/SettingsCanvas");
        // The gear's place is measured before the book opens, because opening it deactivates the
        // gear.
        var gearAt = MiddleOf(run, "/SettingsCanvas/SettingsPanel/PanelButton");
        run.TapUi("/SurpriseBookCanvas/BookButton");
        var close = MiddleOf(run, "/SurpriseBookCanvas/Page/Close");
        Assert.False(gear.ActiveSelf, "the gear is out of the book's way");

        if (way == "close button")
        {
            // The close button, then the gear beside it: a clumsy double tap.
            run.Tap(close);
            run.Frames(5);
            run.Tap(gearAt);
        }
        else
        {
            run.Runtime.Input.PushKey(Key.Escape, down: true);
            run.Frames();
            run.Runtime.Input.PushKey(Key.Escape, down: false);
            run.Frames();
            // After the back key the tap still lands where the gear was, so both ways of closing
            // are tested against a stray second tap.
            run.Tap(gearAt);
        }
        Assert.False(book.IsOpen);
        // The gear is still hidden at this point, which is what lets the second tap fall on
        // nothing.
        Assert.False(gear.ActiveSelf, "the gear comes back only a moment later");
        // The delay in seconds is turned into frames at 60 a second, with two more as a margin for
        // rounding.
        run.Frames((int)(CornerControls.BackAfter * 60) + 2);

        Assert.True(gear.ActiveSelf);
        Assert.Null(SceneObject.Find("/SettingsCanvas/MaskingImage")); // the second tap opened no panel
        Assert.Equal("0MainScene", run.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Gives the screen centre of an image, halfway between its corners; the test fails here if the
    /// image has no screen rectangle.
    /// </summary>
    private static Vector2 MiddleOf(SceneRun run, string path)
    {
        Assert.True(run.Runtime.UI.ScreenRect(SceneRun.Find(path).GetComponent<Image>()!, out var min, out var max));
        return (min + max) / 2;
    }
}
