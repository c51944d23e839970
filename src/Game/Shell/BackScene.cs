using Engine;

namespace Game.Shell;

/// <summary>The back key outside the rooms: loads the scene behind, with no save.</summary>
public sealed class BackScene : Behaviour
{
    public string backSceneName = "";

    protected override void OnUpdate()
    {
        if (Input.GetKey(Key.Escape) && !Runtime.Current.Scenes.HasPendingLoad) Runtime.Current.Scenes.Load(backSceneName);
    }
}
