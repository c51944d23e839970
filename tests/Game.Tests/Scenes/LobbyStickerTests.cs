/*
 * Plays through earning and showing stickers without playing the games: completions are recorded
 * by direct calls, the lobby is loaded, and the children of its sticker canvas are read. Hidden
 * stickers stay in that list, so the tests can tell "not earned" from "not there".
 */
using Engine;
using Game.Minigames.Shared;

namespace Game.Tests.Scenes;

/// <summary>The lobby's stickers: one per game finished at least once, on the opening of that game's room.</summary>
public sealed class LobbyStickerTests
{
    private static SceneObject[] Stickers()
    {
        var canvas = SceneRun.Find("/StickerCanvas").Transform;
        return Enumerable.Range(0, canvas.ChildCount).Select(i => canvas.GetChild(i).SceneObject).ToArray();
    }

    [Fact]
    public void Only_the_games_finished_once_show_their_sticker_and_a_room_started_again_takes_none_away()
    {
        using var run = new SceneRun("Bedroom");
        run.Frames(5);
        // Two routes to a sticker are covered: one through a completion key, the other earned
        // directly.
        CompletionKey.Complete(CompletionKey.TeddyBearRepair);
        GameStickers.Earn(GameStickers.Pool);
        // Loading the room again clears the completion key, as the check below confirms, so the
        // sticker has to rest on something that outlives it.
        run.Runtime.Scenes.LoadImmediately("Bedroom");
        run.Frames(5);
        Assert.False(CompletionKey.IsDone(CompletionKey.TeddyBearRepair));

        run.Runtime.Scenes.LoadImmediately("0MainScene");
        run.Frames(2);

        var shown = Stickers().Where(s => s.ActiveSelf).Select(s => s.Name).Order(StringComparer.Ordinal);
        Assert.Equal(["StickerPool", "StickerTeddyBearRepair"], shown);
    }

    [Fact]
    public void Every_game_with_a_completion_key_has_a_sticker_that_takes_no_press()
    {
        using var run = new SceneRun("0MainScene");
        run.Frames(2);
        string[] keyed = [CompletionKey.KitchenCleaning, CompletionKey.Dust, CompletionKey.TeddyBearRepair, CompletionKey.PhotoFrame,
                          CompletionKey.Lamp, CompletionKey.Cleaning, CompletionKey.SofaRepair, CompletionKey.MirrorCleaning, CompletionKey.ToiletCleaning];

        var games = Stickers().Select(s => s.GetComponent<Game.Minigames.Shared.LobbySticker>()!.game).ToArray();

        // The comparison runs one way only: each key needs a sticker, while a sticker without a
        // key in this list is allowed.
        Assert.Empty(keyed.Except(games));
        Assert.All(Stickers(), s => Assert.False(s.ActiveSelf));
        // Inactive images are asked for because the stickers are all hidden in this run.
        Assert.All(Stickers().SelectMany(s => s.GetComponentsInChildren<Image>(includeInactive: true)), i => Assert.False(i.RaycastTarget));
    }
}
