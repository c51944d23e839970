/*
 * Tests clothes that are carried unfolded, dress a character they are dropped on, and lie folded
 * on a floor. One index ties it all together: it selects the cloth's folded and unfolded pictures
 * and the matching piece on the character, and dressing swaps it with the index the character
 * wore. Cloth builds the item, Wearer the character, and Worn reads back which piece is showing.
 * Tests release the cloth through DropAt, or through pointer calls where the pick itself matters.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Playhouse;

public class ClothAttacherObjectsTests
{
    /// <summary>
    /// Both arrays run parallel by piece index. The unfolded pictures are 2 x 1, so that a collider
    /// refitted to the picture can be told by its size.
    /// </summary>
    private static readonly Sprite[] Folded = [GameWorld.Picture("folded0"), GameWorld.Picture("folded1"), GameWorld.Picture("folded2")];
    private static readonly Sprite[] Unfolded = [GameWorld.Picture("unfolded0", 2, 1), GameWorld.Picture("unfolded1", 2, 1), GameWorld.Picture("unfolded2", 2, 1)];

    /// <summary>
    /// The tag says what kind of garment it is and who may wear it; piece is its index in the
    /// picture arrays. Without accepted areas, it can only dress someone, fall to a floor or go
    /// home.
    /// </summary>
    private static ClothAttacherObjects Cloth(string tag, int piece, params PlacingObjectData[] accepts)
    {
        var cloth = GameWorld.Item<ClothAttacherObjects>("Cloth", new Vector2(-6, 3), 2, setup: c =>
        {
            c.arrayOfFoldedTextures = Folded;
            c.arrayOfUnFoldedTextures = Unfolded;
            c.currentIndexHolding = piece;
            c.targetObjectTag = "Character";
            c.arrayOfAreasToCollideWith = Array.ConvertAll(accepts, a => a.GetComponent<Collider2D>()!);
        });
        cloth.SceneObject.Tag = tag;
        return cloth;
    }

    /// <summary>A character standing in the room wearing piece 0 of three shirts, trousers and pairs of shoes.</summary>
    private static CharacterManager Wearer(string name)
    {
        var character = Characters.Make(name, new Vector2(1, 0), 5);
        // A character in the bar cannot be dressed, so the wearer is placed in the room.
        character.isInCharacterBar = false;
        character.arrayOfShirts = Pieces(character, "Shirt");
        character.arrayOfPents = Pieces(character, "Pent");
        character.arrayOfShoes = Pieces(character, "Shoes");
        return character;
    }

    private static SceneObject[] Pieces(CharacterManager character, string kind)
    {
        var pieces = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            pieces[i] = new SceneObject($"{kind}{i}", character.Transform);
            pieces[i].SetActive(i == 0);
        }
        return pieces;
    }

    /// <summary>
    /// Gives the index of the first active piece, or -1 when none is worn, which would fail the
    /// checks for 0 and 2.
    /// </summary>
    private static int Worn(SceneObject[] pieces) => Array.FindIndex(pieces, p => p.ActiveSelf);

    /// <summary>
    /// Releases the item without a pick, so a cloth keeps the look it had and is not unfolded
    /// first.
    /// </summary>
    private static void DropAt(Interactable item, Vector2 at)
    {
        item.Transform.Position = new Vector3(at, 0);
        item.InteractedWith();
    }

    /// <summary>
    /// The tag and the character's name decide together. A shirt fits MaleChar3 but not FemaleChar2
    /// or MaleChar7, and a Female_Shirt fits FemaleChar2 but not MaleChar2, while trousers and
    /// shoes also go on FemaleChar5 and Grandpa.
    /// </summary>
    [Theory]
    [InlineData("Shirt", "MaleChar3", true)]
    [InlineData("Shirt", "FemaleChar2", false)]
    [InlineData("Shirt", "MaleChar7", false)]
    [InlineData("Female_Shirt", "FemaleChar2", true)]
    [InlineData("Female_Shirt", "MaleChar2", false)]
    [InlineData("Pent", "FemaleChar5", true)]
    [InlineData("Shoes", "Grandpa", true)]
    public void A_piece_dropped_on_a_character_dresses_it_and_the_former_piece_falls_folded_beside_it_in_front(string tag, string name, bool dresses)
    {
        using var w = new GameWorld();
        // The far floor is created first, so ending near y = -2 shows that the closest floor below
        // is chosen and not the first one made.
        GameWorld.Floor("FarFloor", new Vector2(0, -4));
        GameWorld.Floor("NearFloor", new Vector2(0, -2));
        var character = Wearer(name);
        var cloth = Cloth(tag, 2);
        w.Frames();

        DropAt(cloth, new Vector2(1, 0));

        // Both kinds of shirt share one array and one number on the character; only the tag tells
        // them apart.
        var pieces = tag switch { "Pent" => character.arrayOfPents, "Shoes" => character.arrayOfShoes, _ => character.arrayOfShirts };
        int number = tag switch { "Pent" => character.currentPentNumber, "Shoes" => character.currentShoesNumber, _ => character.currentShirtNumber };
        Assert.Equal(dresses ? 2 : 0, Worn(pieces));
        Assert.Equal(dresses ? 2 : 0, number);
        // Dressing is an exchange: the cloth arrives as piece 2 and leaves as piece 0, which the
        // character wore. When refused, it stays piece 2. Either way it falls folded.
        Assert.Equal(dresses ? 0 : 2, cloth.currentIndexHolding);
        Assert.Equal(dresses ? "folded0" : "folded2", cloth.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        w.Seconds(0.5f);
        // Beside the character (at x 1), towards the view's middle, and a little nearer than the nearest floor.
        var at = Vec.XY(cloth.Transform.Position);
        Assert.True(at.X < 0.5f, $"{at} is not beside the character");
        // That is 0.35 below the near floor's y of -2.
        Assert.Equal(-2.35f, at.Y, 0.001f);
        // Drawn in front of what stands on that floor (order 740).
        Assert.InRange(cloth.GetLowesetSortingOrder(), 741, 780);
    }

    [Fact]
    public void A_piece_dropped_on_a_character_in_the_bar_does_not_dress_it()
    {
        using var w = new GameWorld();
        var character = Wearer("MaleChar1");
        // With this flag set the character is passed over, and as the world has no floor or area,
        // only the way home is left.
        character.isInCharacterBar = true;
        var cloth = Cloth("Pent", 1);
        w.Frames();

        DropAt(cloth, new Vector2(1, 0));

        Assert.Equal(0, Worn(character.arrayOfPents));
        Assert.Equal(new Vector3(-6, 3, 0), cloth.Transform.Position); // nothing else there: home
    }

    [Fact]
    public void A_picked_piece_unfolds_with_a_collider_that_fits_and_hangs_unfolded_on_an_area_point()
    {
        using var w = new GameWorld();
        var hook = GameWorld.Area("Hook", new Vector2(3, 1), Vector2.One, [new Vector2(3, 1.2f)], 40);
        var cloth = Cloth("Shirt", 1, hook);
        w.Frames();

        w.Down(new Vector2(-6, 3));
        // The look changes when the piece is picked, so one frame after the press is enough,
        // before any move.
        w.Frames();
        Assert.Equal("unfolded1", cloth.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(new Vector2(2, 1), cloth.GetComponent<BoxCollider2D>()!.Size);

        w.Move(new Vector2(3, 1));
        w.Up(new Vector2(3, 1));
        w.Frames(4);
        Assert.Same(hook.arrayOfPoints[0], cloth.Transform.Parent);
        // A piece on an area's point stays unfolded, unlike one that comes to lie on a floor.
        Assert.Equal("unfolded1", cloth.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(40, cloth.GetLowesetSortingOrder());
    }

    [Fact]
    public void A_piece_dropped_on_a_floor_lies_there_folded()
    {
        using var w = new GameWorld();
        GameWorld.Floor("Floor", new Vector2(0, -0.9f));
        var cloth = Cloth("Shoes", 2);
        w.Frames();
        // DropAt skips the pick that would unfold the piece, so it is unfolded by hand; the check
        // for folded2 then proves that landing folds it.
        cloth.TakeUnfoldedLook();

        DropAt(cloth, new Vector2(2, -1));

        Assert.Equal("folded2", cloth.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(new Vector2(2, -1), Vec.XY(cloth.Transform.Position));
        Assert.Equal(640, cloth.GetLowesetSortingOrder());
    }
}
