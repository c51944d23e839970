using System.Numerics;

namespace Engine.Tests.Scenes;

// Stand-ins for game behaviours; game classes keep their field names as written in scenes.
#pragma warning disable CS0649

public sealed class PlacingObjectData : Behaviour
{
    public bool isAutoGet;
    public SpriteRenderer? objectForReference_SP;
}

public sealed class Interactable : Behaviour
{
    public Collider2D[] arrayOfAreasToCollideWith = [];
    public float speed = 1f;
}

[RequiresComponent(typeof(SpriteRenderer))]
public sealed class NeedsPicture : Behaviour { }

public enum ProbeMood { Calm, Busy }

public sealed class ProbeSlot
{
    public string label = "";
    public Transform? point;
}

/// <summary>A behaviour with a field of every bound kind, recording its hooks.</summary>
public sealed class ScenesProbe : Behaviour
{
    // Each test's runtime records its own calls, so tests can run in parallel.
    public static List<string> Calls => CallsSlot.Value;
    private static readonly PerRuntime<List<string>> CallsSlot = new(() => []);

    public string id = "";
    public SceneObject? target;
    public Transform? point;
    public Collider2D? area;
    public SpriteRenderer? picture;
    public Interactable? item;
    public List<Transform> points = new();
    public ProbeSlot? slot;
    public ProbeSlot[] slots = [];
    public int count;
    public double weight;
    public ProbeMood mood;
    public Vector2 size;
    public Vector3 offset;
    public Quaternion turn = Quaternion.Identity;
    public Color tint;
    public LayerMask mask;
    public Sprite? sprite;
    public Template? template;
    public string? lastMessage;

    protected internal override void OnCreate() => Calls.Add($"{id}.create target={(target == null ? "none" : target.Name)}");
    protected internal override void OnEnable() => Calls.Add($"{id}.enable");
    protected internal override void OnStart() => Calls.Add($"{id}.start");
    protected internal override void OnDisable() => Calls.Add($"{id}.disable");

    public void Say(string message) => lastMessage = message;
    public void Count(int n) => count = n;
}

/// <summary>A room-wide behaviour that others are handed.</summary>
public sealed class ProbeSaver : Behaviour { }

/// <summary>Holds what the build hands it.</summary>
public sealed class ProbeDoor : Behaviour
{
    [FromScene] public ProbeSaver? saver;
    [FromScene] public ProbeSaver? named;
    [FromScene(Optional = true)] public ProbeSaver? spare;
    public ProbeSaver? notMarked;

    /// <summary>What the door held when its create hook ran.</summary>
    public ProbeSaver? SaverAtCreate;

    protected internal override void OnCreate() => SaverAtCreate = saver;
}
