using Engine;
using Game.Playhouse;

namespace Game.Props;

/// <summary>A toy plane stops its trail when it is picked up.</summary>
public sealed class AeroplanePartHandler : Behaviour
{
    public ParticleSystem? grainPS;
    private Interactable? item;

    protected override void OnEnable()
    {
        item = SceneObject.GetComponent<Interactable>();
        if (item != null) item.OnTouchDown += StartEffect;
    }

    protected override void OnDisable()
    {
        if (item != null) item.OnTouchDown -= StartEffect;
    }

    public void StartEffect() => grainPS?.Stop();
}
