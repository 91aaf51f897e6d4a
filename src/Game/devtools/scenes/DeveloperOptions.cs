using Engine;
using Orlin.Client;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI;
using Widgets;

namespace Orlin.ProjectMirel.DevTools;

/// <summary>
/// "开发者选项": with the app setting "DeveloperMode" at "true" the login screen lists the developer scenes on its
/// right; each opens in place of the login scene, and its back key (Escape) returns to the login scene.
/// </summary>
public static class DeveloperOptions
{
    public const string Setting = "DeveloperMode";
    public const string ObjectName = "DeveloperOptions";
    public const string Title = "开发者选项";
    const float X = 430;
    const float Top = 250;
    const float Step = 42;

    // Twelve entries a column keep the list above the bottom of the 640-unit screen; the rest go down the left edge,
    // clear of the login board in the middle.
    const int PerColumn = 12;

    static readonly ButtonStyle Entry = new("bg_normal", null, 36, 18);

    public static bool Enabled =>
        PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings.TryGetValue(Setting, out var value) && value == "true";

    /// <summary>The list under the anchor when the setting allows it; nothing otherwise.</summary>
    public static void Add(SceneObject anchor)
    {
        if (!Enabled) return;
        var list = UiKit.Child(anchor, ObjectName);
        UiKit.Label(list, "Title", Title, UiTheme.BodySize, 30, X, Top);
        var scenes = DevSceneList.All;
        for (var i = 0; i < scenes.Length; i++)
        {
            var scene = scenes[i];
            UiKit.Button(list, scene.Name, scene.Summary, i < PerColumn ? X : -X, Top - Step * (i % PerColumn + 1), 240, Entry, depth: 30).OnClickEvent = _ => Open(scene);
        }
    }

    static void Open(DevScene scene)
    {
        Log.Info(DevScenes.Category, "the developer options open " + scene.Name);
        DevScenes.Open(EngineHost.RequireCurrent(), scene, new DevSceneRun(Common.GetGameXmlPath()) { BackScene = MirelConst.SCENENAME_LOGIN });
    }
}
