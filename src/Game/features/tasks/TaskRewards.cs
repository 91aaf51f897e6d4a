namespace Orlin.ProjectMirel.Features.Tasks;

/// <summary>A row's rewards: an icon with its count for each, side by side under the place given, each with its tooltip.</summary>
public static class TaskRewards
{
    const float Gap = 84, Scale = 0.7f;

    public static void Show(SceneObject? place, IReadOnlyList<ThingHolding> rewards)
    {
        if (place is null) return;
        foreach (var old in place.Children.ToList()) EngineObject.Destroy(old);
        for (var i = 0; i < rewards.Count; i++)
        {
            if (UILoader.Load<UniIcon>(UniIcon.TemplateName, MirelConst.RESTYPE_UICOMMON, place) is not { } icon) continue;
            icon.Transform.LocalPosition = new Vector3(i * Gap, 0, 0);
            icon.Transform.LocalScale = new Vector3(Scale, Scale, 1);
            icon.Set(rewards[i]);
            icon.ShowNum(true);
        }
    }
}
