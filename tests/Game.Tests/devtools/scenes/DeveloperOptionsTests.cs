/*
 * Checks that the developer scene list appears on the login scene when its setting is "true" and
 * is absent with the shipped "false". The second test registers a small login scene that builds
 * the list, then goes into a developer scene by button and back by Escape.
 */
using Engine;
using Orlin.Client;
using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel;
using Widgets;

namespace Game.Tests.DevTools.Scenes;

public sealed class DeveloperOptionsTests : IDisposable
{
    readonly DevSceneStage _stage = new("TestBattleReport");
    /// <summary>
    /// This dictionary belongs to a singleton, so a value written here outlives the test until it
    /// is put back.
    /// </summary>
    static Dictionary<string, string> Settings => PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;

    [Fact]
    public void The_shipped_settings_keep_the_list_off()
    {
        Assert.Equal("false", Settings[DeveloperOptions.Setting]);
        DeveloperOptions.Add(GameUiRoot.Create().Anchor);
        Assert.Null(SceneObject.FindByName(DeveloperOptions.ObjectName));
    }

    [Fact]
    public void With_developer_mode_on_the_list_opens_each_scene_and_escape_comes_back()
    {
        _stage.Host.Scenes.Register(MirelConst.SCENENAME_LOGIN, () => DeveloperOptions.Add(GameUiRoot.Create().Anchor));
        Settings[DeveloperOptions.Setting] = "true";
        try
        {
            _stage.Host.Scenes.LoadNow(MirelConst.SCENENAME_LOGIN);
            var list = SceneObject.FindByName(DeveloperOptions.ObjectName)!;
            Assert.Equal(DeveloperOptions.Title, list.GetComponentsInChildren<Label>()[0].Text);
            foreach (var name in (string[])["TestTimer", "TestSDK"])
            {
                // The list is looked up again in every round because returning to the login runs
                // the registered builder once more and creates a new list.
                UI.PlayerPointer.Press(SceneObject.FindByName(DeveloperOptions.ObjectName)!.FindChild(name)!.GetComponent<Button>()!);
                _stage.Host.StepFrames(2);
                Assert.Equal(DevScenes.ScenePrefix + name, _stage.Host.Scenes.ActiveName);
                _stage.Host.Input.PressKey(Key.Escape);
                _stage.Host.StepFrames(2);
                Assert.Equal(MirelConst.SCENENAME_LOGIN, _stage.Host.Scenes.ActiveName);
            }
        }
        finally
        {
            // Restored even when an assertion fails, or later tests would see developer mode on.
            Settings[DeveloperOptions.Setting] = "false";
        }
    }

    public void Dispose() => _stage.Dispose();
}
