namespace Orlin.ProjectMirel.UI.Kit;

public static partial class UiKit
{
    /// <summary>Registers a template built in code at "directory/name", on the interface layer that the interface cameras draw and hit-test.</summary>
    public static void Template(Templates templates, string directory, string name, Func<SceneObject> build) =>
        templates.Register(directory + "/" + name, () =>
        {
            var root = build();
            root.SetLayerRecursively(UiRoot.DefaultLayer);
            return root;
        });
}
