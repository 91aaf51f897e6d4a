using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Skills;

namespace Orlin.ProjectMirel.Features.Guild;

/// <summary>
/// The guild's boards on the shared message boards: its skill popup, which only the guild's screens show, and the
/// player card, which every screen that shows a player asks of the boards through <see cref="IPlayerCards"/>.
/// </summary>
public static class GuildBoards
{
    static GlobalManager? Global => GlobalManager.Instance;

    extension(FloatingBoardManager boards)
    {
        /// <summary>One guild skill on a board; learning it reports the skill's row to <paramref name="onOK"/>. The popup, for its refill after a learn.</summary>
        public UIGuildSkillPopUp? ShowGuildSkillPopup(int c, UIGuildSkillItem.EState state, GuildActiveBuffTemplate? t, GuildActiveBuffTextTemplate? tt, Action<GuildActiveBuffTemplate>? onOK)
        {
            var popup = Global?.ResourcesManager?.Instance<UIGuildSkillPopUp>(UIGuildSkillPopUp.TemplateName, UIGuildSkillPopUp.TemplateCategory, default, Quaternion.Identity);
            if (popup is null) return null;
            popup.Prepare();
            popup.SetData(c, state, t, tt);
            popup.OnOK = onOK;
            popup.OnClose = () => boards.CloseFloatingBoard(null);
            boards.ShowCustomPanel(popup.Object, null, 0, 0, null, true, FloatingBoardManager.SoundEffect.PopupNormal);
            return popup;
        }
    }

    /// <summary>The president's variant for the president of the player's own guild when guild buttons are asked for.</summary>
    internal sealed class PlayerCards : IPlayerCards
    {
        public OrlinUIBase? Show(Friend playerInfo, GuildMemberInfoProto.TypeEnum playerPost, int arenaRank, SceneObject? parent, bool showGuildButtons)
        {
            var president = GuildData.MyGuild is { MyPost: GuildMemberInfoProto.TypeEnum.President } && showGuildButtons;
            var panel = UILoader.Load<UIGuildMemberInfo>(president ? UIGuildMemberInfo.TemplatePresident : UIGuildMemberInfo.TemplateOther,
                UIGuildMemberInfo.TemplateCategory, parent);
            if (panel is null) return null;
            panel.Prepare();
            panel.SetData(playerInfo, playerPost, arenaRank);
            panel.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            panel.Transform.LocalPosition = Vector3.Zero;
            return panel;
        }
    }
}
