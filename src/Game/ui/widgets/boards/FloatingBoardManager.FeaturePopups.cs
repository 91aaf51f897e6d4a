using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Skills;
using Orlin.ProjectMirel.Features.Guild;

namespace Orlin.ProjectMirel.UI.Widgets.Boards;

public sealed partial class FloatingBoardManager
{
    /// <summary>The built-in class-restraint chart, shown over everything outside the queue.</summary>
    public const string RestrainShipPath = "UI/SquanderGuidance/Sketch/1002_4";
    const int RestrainShipDepth = 888;
    const float RestrainShipBlock = 9600;

    /// <summary>One guild skill on a board; learning it reports the skill's row to <paramref name="onOK"/>. The popup, for its refill after a learn.</summary>
    public UIGuildSkillPopUp? ShowGuildSkillPopup(int c, UIGuildSkillItem.EState state, GuildActiveBuffTemplate? t, GuildActiveBuffTextTemplate? tt, Action<GuildActiveBuffTemplate>? onOK)
    {
        var popup = Load<UIGuildSkillPopUp>(UIGuildSkillPopUp.TemplateName, UIGuildSkillPopUp.TemplateCategory);
        if (popup is null) return null;
        popup.Prepare();
        popup.SetData(c, state, t, tt);
        popup.OnOK = onOK;
        popup.OnClose = () => CloseFloatingBoard(null);
        ShowCustomPanel(popup.Object, null, 0, 0, null, true, SoundEffect.PopupNormal);
        return popup;
    }

    /// <summary>
    /// The class-restraint chart over the whole screen, outside the queue; its button takes it away. Nothing is shown
    /// while a tutorial step runs.
    /// </summary>
    public void ShowRestrainShip()
    {
        if (ITutorialController.I is { IsUnderGuide: true }) return;
        var anchor = SceneObject.Find(UIPaths.Anchor);
        var template = BuiltInResources.Load<SceneObject>(RestrainShipPath);
        if (!Assert.AssertNotNull(template) || !Assert.AssertNotNull(anchor)) return;
        var chart = SceneObject.Instantiate(template!, anchor);
        chart.SetLayerRecursively(anchor!.Layer);
        chart.AddComponent<BoxCollider>().Size = new Vector2(RestrainShipBlock, RestrainShipBlock);
        chart.AddComponent<Panel>().Depth = RestrainShipDepth;
        chart.Transform.LocalPosition = Vector3.Zero;
        chart.Transform.LocalScale = Vector3.One;
        var button = chart.Transform.Find("windows_top")?.Find("frame_border")?.Find("button");
        if (button is not null) EventListener.Get(button.Object).OnClickEvent = _ => EngineObject.Destroy(chart);
        else DebugLog.LogError("FloatingBoardManager::ShowRestrainShip the chart has no windows_top/frame_border/button", Category);
        chart.Transform.Find("animation")?.Object.GetComponent<OrlinAnimatorTotalCommander>()?.PlayAll(null);
    }

    /// <summary>
    /// Another player's card under <paramref name="parentTransform"/>, outside the queue: the president's variant for
    /// the president of the player's own guild when guild buttons are asked for. The caller disposes it.
    /// </summary>
    public UIGuildMemberInfo? ShowPlayerInfoPanel(Friend? playerInfo, GuildMemberInfoProto.TypeEnum playerPost, int ArenaRank, SceneObject? parentTransform, bool showGuildButtons)
    {
        if (playerInfo is null)
        {
            DebugLog.LogError("Player is null when trying to show player info panel", Category);
            return null;
        }
        var president = GuildData.MyGuild is { MyPost: GuildMemberInfoProto.TypeEnum.President } && showGuildButtons;
        var panel = UILoader.Load<UIGuildMemberInfo>(president ? UIGuildMemberInfo.TemplatePresident : UIGuildMemberInfo.TemplateOther,
            UIGuildMemberInfo.TemplateCategory, parentTransform);
        if (panel is null) return null;
        panel.Prepare();
        panel.SetData(playerInfo, playerPost, ArenaRank);
        panel.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        panel.Transform.LocalPosition = Vector3.Zero;
        return panel;
    }

    static T? Load<T>(string name, string category) where T : Component =>
        GlobalManager.Instance?.ResourcesManager?.Instance<T>(name, category, default, Quaternion.Identity);
}
