using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Playhouse;

/// <summary>Characters and character bars built in code for the tests.</summary>
internal static class Characters
{
    /// <summary>A character tagged "Character" with two hands, each with a holding point.</summary>
    public static CharacterManager Make(string name, Vector2 at, int order = 5, params PlacingObjectData[] accepts)
    {
        var character = GameWorld.Item<CharacterManager>(name, at, order, setup: c =>
            c.arrayOfAreasToCollideWith = Array.ConvertAll(accepts, a => a.GetComponent<Collider2D>()!));
        character.SceneObject.Tag = "Character";
        for (int i = 0; i < 2; i++)
        {
            var hand = new SceneObject(i == 0 ? "LeftHand" : "RightHand", character.Transform);
            _ = new SceneObject("Hold", hand.Transform);
            character.arrayOfHands[i] = hand.Transform;
        }
        return character;
    }

    /// <summary>
    /// A bar 16 x 2 (or wider) with standing points 2 apart, closed on its first frame. With the
    /// camera at rest it sits at y = -6 closed and -4 open, while the camera sinks to -2.
    /// </summary>
    public static CharacterBarController Bar(int points = 4, float width = 16f)
    {
        var bar = new SceneObject("CharacterBar");
        var picture = bar.AddComponent<SpriteRenderer>();
        picture.Sprite = GameWorld.Picture("bar", width, 2);
        for (int i = 0; i < points; i++)
        {
            var p = new SceneObject($"Stand{i}", bar.Transform);
            p.Transform.LocalPosition = new Vector3(-3 + 2 * i, 0, 0);
        }
        var button = GameWorld.UiButton("CharacterButton");
        return (CharacterBarController)bar.AddComponent(new CharacterBarController
        {
            isAutoGetStandingPoints = true,
            MakeScalingUpFactor_CharacterScale = true,
            characterPanelTransform = button.Transform,
            ButtonYPositionWithHiddenPanel = -480,
            ButtonYPositionWithShowingPanel = -280,
        });
    }

    /// <summary>Puts a character on a standing point of the bar, as the scene does.</summary>
    public static CharacterManager InBar(CharacterBarController bar, int point, string name, int order = 5)
    {
        var character = Make(name, Vector2.Zero, order);
        character.Transform.SetParent(bar.Transform.GetChild(point), worldPositionStays: false);
        return character;
    }

    /// <summary>Lets the closing of the bar's first frame finish, then opens it.</summary>
    public static void Open(GameWorld w, CharacterBarController bar)
    {
        w.Seconds(0.8f);
        bar.OpenPanel();
        w.Seconds(0.8f);
    }
}
