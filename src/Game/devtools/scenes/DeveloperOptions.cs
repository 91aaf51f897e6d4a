using Orlin.Client;

namespace Orlin.ProjectMirel.DevTools.Scenes;

/// <summary>
/// "开发者选项": with the app setting "DeveloperMode" at "true" the login screen lists the developer scenes on its
/// right; each opens in place of the login scene, and its back key (Escape) returns to the login scene.
/// </summary>
public static class DeveloperOptions
{
    public const string Setting = "DeveloperMode";
    public const string ObjectName = "DeveloperOptions";
    public const string Title = "开发者选项";
    public const string AfterLoginText = "进入游戏后打开该测试场景";
    const float X = 430;
    const float Top = 268;
    const float Step = 26;

    static readonly ButtonStyle Entry = new("bg_normal", null, 25, 16);

    public static bool Enabled =>
        PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings.TryGetValue(Setting, out var value) && value == "true";

    /// <summary>The list under the anchor when the setting allows it; nothing otherwise.</summary>
    public static void Add(SceneObject anchor)
    {
        if (!Enabled) return;
        var list = UiKit.Child(anchor, ObjectName);
        UiKit.Label(list, "Title", Title, UiTheme.BodySize, 30, X, Top);
        // Two columns beside the login board, the right one first, of up to twenty-two entries that fit the 640-unit
        // screen: one would run off its bottom.
        var scenes = DevSceneList.All;
        var perColumn = (scenes.Length + 1) / 2;
        for (var i = 0; i < scenes.Length; i++)
        {
            var scene = scenes[i];
            var x = i < perColumn ? X : -X;
            UiKit.Button(list, scene.Name, scene.Summary, x, Top - Step * (i % perColumn + 1), 240, Entry, depth: 30).OnClickEvent = _ => Open(scene);
        }
    }

    /// <summary>A player's scene waits for the login: it opens once the developer has entered the game.</summary>
    static void Open(DevScene scene)
    {
        var run = new DevSceneRun(Common.GetGameXmlPath()) { BackScene = MirelConst.SCENENAME_LOGIN };
        if (scene.NeedsPlayer)
        {
            Log.Info(DevScenes.Category, "the developer options open " + scene.Name + " after the login");
            DevScenes.OpenAfterLogin(EngineHost.RequireCurrent(), scene, run);
            GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(AfterLoginText, null, null);
            return;
        }
        Log.Info(DevScenes.Category, "the developer options open " + scene.Name);
        DevScenes.Open(EngineHost.RequireCurrent(), scene, run);
    }
}
