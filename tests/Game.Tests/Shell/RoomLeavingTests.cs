/*
 * Leaves a kitchen by each exit the game offers while a mini-game has frozen it, then reads the
 * saved file back. Leave performs one exit chosen by name, and the save it causes is written to a
 * temporary folder in the background. The file must hold the cup's new position but its drag
 * permission from before the freeze, or the child would come back to a cup that cannot be moved.
 */
using System.Numerics;
using Engine;
using Game.Boot;
using Game.Minigames.Bedroom;
using Game.Minigames.Outdoor;
using Game.Playhouse;
using Game.Props;
using Game.Shell;
using Game.Tests.Props;

namespace Game.Tests.Shell;

/// <summary>Every way out of a room keeps what the child made, during a mini-game as it was before the game froze the room.</summary>
public sealed class RoomLeavingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("playhouse-leaving-").FullName;
    private readonly GameWorld world;
    private readonly KitchenScene room = new();

    public RoomLeavingTests()
    {
        // Begins in an empty scene with the temporary folder as its data directory. The kitchen is
        // loaded later by name, from the source set below.
        world = new GameWorld("Empty", dataDirectory: folder);
        world.Runtime.Scenes.Source = room;
    }

    public void Dispose()
    {
        // The world goes first, so that nothing in it still uses the folder when it is deleted.
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each name must match a case in Leave, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> WaysOut => new()
    {
        "exit door", "back key", "settings Home", "settings Menu", "mini-game house button", "pool game house button",
        "menu exit", "window close or stop signal",
    };

    private void Leave(string way)
    {
        switch (way)
        {
            case "exit door":
                ((DoorScripts)new SceneObject("Door").AddComponent(new DoorScripts { nextSceneName = "0MainScene" })).GoToNextScene();
                break;
            case "back key":
                new SceneObject("Back").AddComponent(new BackButtonScript { goToSceneName = "0MainScene" });
                // This frame lets the new behaviour start before the key goes down.
                world.Frames();
                world.Runtime.Input.PushKey(Key.Escape, true);
                world.Frames();
                break;
            case "settings Home":
                new SceneObject("Settings").AddComponent<SoundController>().HomeBtn("MainMenu");
                break;
            case "settings Menu":
                new SceneObject("Settings").AddComponent<SoundController>().ReplayBtn("0MainScene");
                break;
            case "mini-game house button":
                Idle<Bedroom>().NextScene("0MainScene");
                break;
            case "pool game house button":
                Idle<Outdoor>().HomeBtn();
                break;
            case "menu exit":
                new SceneObject("Exit").AddComponent<ExitPopUp>().YesButton();
                Assert.True(world.Runtime.App.QuitRequested);
                break;
            case "window close or stop signal":
                GameBoot.Stop(world.Runtime);
                break;
            default:
                throw new ArgumentException(way);
        }
    }

    /// <summary>A room behaviour that never starts: only its buttons are used.</summary>
    private static T Idle<T>() where T : Behaviour, new()
    {
        var o = new SceneObject(typeof(T).Name);
        // Made inactive before the component is added, so the behaviour does not wake or start and
        // its room needs none of its parts.
        o.SetActive(false);
        return o.AddComponent<T>();
    }

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Each_way_out_saves_the_room_as_before_the_game_that_froze_it(string way)
    {
        world.Runtime.LoadScene(KitchenScene.Name);
        world.Seconds(1.2f);
        // Gives the cup a place of its own, so that x 3 in the file can only come from this save.
        room.Cup.Transform.LocalPosition = new Vector3(3, -2, 0);
        // Taking the lock turns the cup's dragging off, as a starting mini-game does. The file
        // must nevertheless say true, so saving has to use the value the lock remembers.
        var game = PlayHouseLock.Take([], [room.Cup], null, null)!;
        Assert.False(room.Cup.isAllowToDrag);

        Leave(way);
        // Saving finishes on a background writer, so the file can be read only after this wait.
        world.Runtime.Data.WaitForWriter();
        // Released only after the file is written, so the true checked below cannot come from the
        // release.
        game.Release();

        var stored = RoomFile.Load(Path.Combine(folder, "Kitchen.dat"));
        Assert.NotNull(stored);
        // The cup is the first entry in the saved arrays; 3 is the x it was given above.
        Assert.Equal(3f, stored.arrayOfPositionsX[0]);
        Assert.True(stored.arrayOfIsAllowToDrag[0]);
    }
}
