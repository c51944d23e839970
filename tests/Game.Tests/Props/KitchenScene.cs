/*
 * Supplies a scene whose objects cover the kinds of state the saver handles: parents, positions,
 * draw orders, switches, picture changers and generators. Loading the scene calls Build, which
 * creates the objects and stores them in the public fields for the tests to read. The saver is
 * attached last, because its arrays refer to objects made earlier in the same call.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Playhouse;
using Game.Props;
using Game.Sound;

namespace Game.Tests.Props;

/// <summary>
/// A small room that keeps its state, built afresh each time the scene "Kitchen" loads: a cup with
/// two pictures, a toy hung under an unlisted holder, a shelf, a lamp switch, a television, a
/// basket and a drawer whose draw order comes from its height. Its background is 10 units high.
/// </summary>
internal sealed class KitchenScene : ISceneSource
{
    public const string Name = "Kitchen";
    public static readonly Vector2 LampAt = new(6, -3);
    public static readonly Vector2 TvAt = new(-6, -3);

    /// <summary>
    /// These fields are null until the first Build, and each later Build replaces them. A reference
    /// copied before a reload still points into the previous room, so read the field again
    /// afterwards.
    /// </summary>
    public StateSaverAndLoader Saver = null!;
    public Camera Camera = null!;
    public Interactable Cup = null!, Toy = null!;
    public Transform Shelf = null!;
    public SceneObject Light = null!, Drawer = null!;
    public SwitcherObject Lamp = null!;
    public StateChangerObject Tv = null!;
    public ObjectGenerator Basket = null!;

    /// <summary>
    /// Accepts any name, so a scene other than the kitchen can be loaded as well; Build then adds
    /// nothing to it.
    /// </summary>
    public bool Exists(string sceneName) => true;

    public void Build(string sceneName)
    {
        // Leaves the fields untouched, so after loading another scene they still refer to the last
        // kitchen.
        if (sceneName != Name) return;
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
        var bg = new SceneObject("Background");
        // The height of 1000 pixels makes 10 units, that is 100 pixels per unit, so the background
        // is 40 units wide.
        bg.AddComponent<SpriteRenderer>().Sprite = new Sprite("bg", 4000, 1000);
        bg.AddComponent(new MainScript { bgTransform = bg.Transform });
        cam.AddComponent<CameraController>();
        var sound = new SceneObject("SoundManager");
        sound.AddComponent(new SoundManager { effectSource = new SceneObject("effects", sound.Transform).AddComponent<AudioSource>() });

        Shelf = new SceneObject("Shelf").Transform;
        Shelf.Position = new Vector3(4, 1, 0);
        Cup = GameWorld.Item("Cup", new Vector2(0, -1), order: 10);
        var handle = new SceneObject("CupHandle", Cup.Transform);
        // Two above the cup's own order of 10, so giving both pictures the same order would show.
        handle.AddComponent<SpriteRenderer>().SortingOrder = 12;
        // Left out of arrayOfAllObjects below, so the toy's parent is not among the objects the
        // saver is given. The toy hangs one unit below it, which makes its local and world
        // positions differ.
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(-2, 2, 0);
        Toy = GameWorld.Item("Toy", new Vector2(-2, 1), order: 30, parent: holder.Transform);

        Light = new SceneObject("Light");
        // Starts off, so a light that is on after a visit shows that the lamp's state was applied.
        Light.SetActive(false);
        Lamp = (SwitcherObject)GameWorld.Pictured("Lamp", LampAt, order: 5)
            .AddComponent(new SwitcherObject { arrayOfToTurnOn = [Light], tappingSound = GameWorld.Clip("click") });
        Tv = (StateChangerObject)GameWorld.Pictured("Television", TvAt, order: 5).AddComponent(new StateChangerObject
        {
            isSpriteBased = true,
            arrayOfSpritesToChangeWith = [GameWorld.Picture("one"), GameWorld.Picture("two"), GameWorld.Picture("three")],
        });
        Basket = (ObjectGenerator)new SceneObject("Basket").AddComponent(new ObjectGenerator
        {
            arrayOfObjectsHolding = [new SceneObject("Apple"), new SceneObject("Pear")],
        });
        Drawer = GameWorld.Pictured("Drawer", new Vector2(2, 4.5f), order: 3);
        // Four above the drawer's starting order of 3, a gap that can be compared once the
        // drawer's order has been worked out from its height.
        new SceneObject("DrawerKnob", Drawer.Transform).AddComponent<SpriteRenderer>().SortingOrder = 7;

        Saver = (StateSaverAndLoader)new SceneObject("StateSaver").AddComponent(new StateSaverAndLoader
        {
            arrayOfObjectStateToSave = [Cup, Toy],
            arrayOfAllObjects = [Shelf, Cup.Transform, Toy.Transform],
            arrayOfSwitcherObjects = [Lamp],
            arrayOfStateChangerObjects = [Tv],
            arrayOfGeneratorsObjects = [Basket],
            arrayOfInteractableForInitStoringOrder = [Drawer.Transform],
        });
    }
}
