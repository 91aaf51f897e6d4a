using Engine;

/// <summary>The heroes shown on the home screen.</summary>
public sealed class UIMainHeroGroupCtrller : Component
{
    public List<SceneObject> Heroes { get; } = [];

    public void DestoryAll()
    {
        foreach (var hero in Heroes) EngineObject.Destroy(hero);
        Heroes.Clear();
    }
}
