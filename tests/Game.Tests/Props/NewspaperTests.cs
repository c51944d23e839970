/*
 * Checks a newspaper that opens on a reading place, rolls up when it leaves, and returns to a free
 * holder once its reader is in the bar. The constructor attaches the reading handler to a place
 * and gives it the reader, his arms, his body and both pictures; Newspaper adds a rolled paper on
 * a chosen holder. Tests then change parents directly or by dragging, and run frames so the
 * components notice. The sorting layer of the reader's body is the shared signal that he is in the
 * bar.
 */
using System.Numerics;
using Engine;
using Game.Tests.Playhouse;
using Game.Props;

namespace Game.Tests.Props;

public sealed class NewspaperTests : IDisposable
{
    private readonly GameWorld world = new();
    /// <summary>
    /// The two pictures differ in width and height, so a collider left at the old size is caught.
    /// </summary>
    private readonly Sprite open = GameWorld.Picture("open newspaper", 2f, 1.5f);
    // The closed picture is the rolled one, so a closed newspaper can be read again.
    private readonly Sprite closed = GameWorld.Picture("roll newspapper", 1f, 0.4f);
    private readonly SkinnedSpriteMesh body = Places.Body("ReaderBody");
    private readonly SceneObject arm1 = new("Arm1"), arm2 = new("Arm2");
    private readonly SceneObject readerPicture = GameWorld.Pictured("ReaderPicture", Vector2.Zero);
    private readonly Animator readerAnimator;
    private readonly SceneObject place = Places.Place("ReadingPlace");
    private readonly PlacingObjectDataEventHandler reading;
    private readonly SceneObject[] holders = [Places.Place("Holder0", at: new Vector2(4, 0)), Places.Place("Holder1", at: new Vector2(6, 0))];

    public NewspaperTests()
    {
        readerAnimator = Places.Animator(readerPicture, "ManIdle", "ManAnimationSitar");
        reading = (PlacingObjectDataEventHandler)place.AddComponent(new PlacingObjectDataEventHandler
        {
            character = readerPicture, NewsPaperOpen = open, NewsPaperClose = closed, Arm1 = arm1, Arm2 = arm2, NewspaperPicker = body,
        });
    }

    public void Dispose() => world.Dispose();

    private bool ArmsShown => arm1.ActiveSelf && arm2.ActiveSelf;

    /// <summary>A rolled newspaper lying on the given holder, with its rest position there.</summary>
    private SceneObject Newspaper(int holder = 0)
    {
        var paper = GameWorld.Pictured("Newspaper", Vector2.Zero);
        paper.GetComponent<SpriteRenderer>()!.Sprite = closed;
        // The paper gets the same holders array that the tests index, so holders[1] is also the
        // last one it can return to.
        paper.AddComponent(new NewsPaperSet { CloseNewspaper = closed, NewspaperPlacingObj = holders });
        Places.Put(paper, holders[holder]);
        // Set after Put, which places the paper on the holder, and before the frame below. The
        // return test expects this offset again.
        paper.Transform.LocalPosition = new Vector3(0.1f, 0.2f, 0);
        world.Frames();
        return paper;
    }

    /// <summary>
    /// The collider must follow the picture and stand on the object's origin: the open picture of 2
    /// x 1.5 needs a box of that size with its centre at (0, 0.75).
    /// </summary>
    private static void AssertPicture(SceneObject o, Sprite sprite)
    {
        Assert.Same(sprite, o.GetComponent<SpriteRenderer>()!.Sprite);
        var box = o.GetComponent<BoxCollider2D>()!;
        Assert.Equal(sprite.WorldSize, box.Size);
        Assert.Equal(new Vector2(0, sprite.WorldSize.Y / 2), box.Offset);
    }

    [Fact]
    public void A_rolled_newspaper_opens_on_the_reading_place_and_closes_when_taken_away()
    {
        var paper = Newspaper();

        Places.Put(paper, place);
        world.Frames();
        AssertPicture(paper, open);
        // The separate arms are hidden while the paper is open, and both must come back when it is
        // taken away.
        Assert.False(arm1.ActiveSelf || arm2.ActiveSelf);

        Places.TakeAway(paper);
        world.Frames();
        AssertPicture(paper, closed);
        Assert.True(ArmsShown);

        // A second round shows that closing leaves the paper in a state from which it can open
        // again.
        Places.Put(paper, place);
        world.Frames();
        AssertPicture(paper, open);
    }

    [Fact]
    public void Dragging_the_newspaper_onto_the_reading_place_and_back_to_its_stand_opens_and_closes_it()
    {
        var readingArea = GameWorld.Area("ReadingArea", Vector2.Zero, new Vector2(2, 1), [Vector2.Zero]);
        var stand = GameWorld.Area("Stand", new Vector2(5, 0), new Vector2(2, 1), [new Vector2(5, 0)]);
        // A second handler on an area that accepts drops. It shares the arms, body and pictures
        // with the one on the first place, which stays empty in this test.
        readingArea.SceneObject.AddComponent(new PlacingObjectDataEventHandler
        {
            character = readerPicture, NewsPaperOpen = open, NewsPaperClose = closed, Arm1 = arm1, Arm2 = arm2, NewspaperPicker = body,
        });
        var paper = GameWorld.Item("Newspaper", new Vector2(5, 0), parent: stand.arrayOfPoints[0], setup: i =>
            i.arrayOfAreasToCollideWith = [readingArea.GetComponent<Collider2D>()!, stand.GetComponent<Collider2D>()!]);
        paper.GetComponent<SpriteRenderer>()!.Sprite = closed;
        world.Frames();

        world.Drag(new Vector2(5, 0), new Vector2(0, 0.2f));
        // Gives the dropped paper time to settle on the area's point before its parent and picture
        // are read.
        world.Seconds(0.3f);
        Assert.Same(readingArea.arrayOfPoints[0], paper.Transform.Parent);
        AssertPicture(paper.SceneObject, open);
        Assert.False(arm1.ActiveSelf || arm2.ActiveSelf);

        // The open paper's collider now reaches from y = 0 to 1.5 above the point at the origin,
        // so a press at 0.5 picks it up.
        world.Drag(new Vector2(0, 0.5f), new Vector2(5, 0.2f));
        world.Seconds(0.3f);
        Assert.Same(stand.arrayOfPoints[0], paper.Transform.Parent);
        AssertPicture(paper.SceneObject, closed);
        Assert.True(ArmsShown);
    }

    [Theory]
    [InlineData("Cup", "ManIdle")]
    [InlineData("Harp", "ManAnimationSitar")]
    public void Any_other_item_leaves_the_reader_as_it_is_and_a_harp_makes_him_play(string name, string state)
    {
        // Remembered before anything is placed, as the cup must leave the reader with this same
        // picture.
        var before = readerPicture.GetComponent<SpriteRenderer>()!.Sprite;
        var item = GameWorld.Pictured(name, Vector2.Zero);
        var itemPicture = item.GetComponent<SpriteRenderer>()!.Sprite;

        Places.Put(item, place);
        world.Frames(2);
        Places.TakeAway(item);
        world.Frames(2);

        Assert.True(ArmsShown);
        // Read after the item is gone: the animator stays in the harp's playing state and does not
        // return to ManIdle.
        Assert.Equal(state, readerAnimator.CurrentState);
        Assert.Same(itemPicture, item.GetComponent<SpriteRenderer>()!.Sprite);
        // The harp leaves the reader with the closed newspaper picture, while the cup changes
        // nothing on him. The item keeps its own picture in both cases.
        var expectedReader = name == "Cup" ? before : closed;
        Assert.Same(expectedReader, readerPicture.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void The_reader_in_the_bar_shows_his_arms_and_sends_the_newspaper_back_closed_to_the_last_free_holder()
    {
        var paper = Newspaper();
        Places.Put(paper, place);
        world.Frames();
        // Changed on purpose, so the check for a scale of one proves a reset.
        paper.Transform.LocalScale = new Vector3(2, 2, 2);

        // Setting the layer by hand is enough to make the reader count as being in the bar, so no
        // bar has to be built here.
        body.SortingLayerName = "Character_Layer";
        world.Frames();

        Assert.True(ArmsShown);
        Assert.Same(Places.Point(holders[1]), paper.Transform.Parent);
        // The offset the paper had on the first holder is carried over to the second.
        Assert.Equal(new Vector3(0.1f, 0.2f, 0), paper.Transform.LocalPosition);
        Assert.Equal(Vector3.One, paper.Transform.LocalScale);
        Assert.Equal(1, paper.GetComponent<SpriteRenderer>()!.SortingOrder);
        AssertPicture(paper, closed);
    }

    [Fact]
    public void A_newspaper_sent_back_from_a_reader_taken_into_the_bar_stands_in_the_room_again()
    {
        var reader = Characters.Make("ReaderChar", new Vector2(3, 2));
        // The body and the reading place become children of the reader, so a real drag into the
        // bar takes them and the paper along.
        body.Transform.SetParent(reader.Transform);
        place.Transform.SetParent(reader.Transform);
        var paper = Newspaper();
        Places.Put(paper, place);
        var bar = Characters.Bar();
        Characters.Open(world, bar);

        world.Drag(new Vector2(3, 2), new Vector2(1.4f, -4));
        world.Frames();

        Assert.Equal("Character_Layer", body.SortingLayerName);
        Assert.Same(Places.Point(holders[1]), paper.Transform.Parent);
        var picture = paper.GetComponent<SpriteRenderer>()!;
        // The paper travelled with the reader, so its layer has to be set back to the room's when
        // it returns to the holder.
        Assert.Equal(("Default", 1), (picture.SortingLayerName, picture.SortingOrder));
    }

    /// <summary>
    /// With one holder free the paper goes there, whichever it is. With none free, marked by -1, it
    /// stays on the reading place.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, -1)]
    public void The_newspaper_goes_back_only_to_an_empty_holder(bool holder0Free, bool holder1Free, int expected)
    {
        var paper = Newspaper();
        Places.Put(paper, place);
        world.Frames();
        // A plain object with no components is enough to make a holder count as taken.
        if (!holder0Free) Places.Put(new SceneObject("Mug"), holders[0]);
        if (!holder1Free) Places.Put(new SceneObject("Pen"), holders[1]);

        body.SortingLayerName = "Character_Layer";
        world.Frames();

        var expectedParent = expected < 0 ? Places.Point(place) : Places.Point(holders[expected]);
        Assert.Same(expectedParent, paper.Transform.Parent);
    }

    [Fact]
    public void A_newspaper_on_a_holder_stays_there_whatever_its_reader_does()
    {
        // The paper starts on a holder, not with the reader. The first holder is free too, so a
        // wrong return could move it there or elsewhere.
        var paper = Newspaper(holder: 1);

        body.SortingLayerName = "Character_Layer";
        world.Frames();

        Assert.Same(Places.Point(holders[1]), paper.Transform.Parent);
    }
}
