using Orlin.ProjectMirel.Features.HeroCards.Strengthen;

namespace Orlin.ProjectMirel.UI.Widgets.Boards;

public sealed partial class FloatingBoardManager
{
    /// <summary>A hero's gathered qi bonuses on a board; its close takes the board down, then calls <paramref name="onClose"/>.</summary>
    public void ShowBaQiProps(Hero? hero, Action? onClose)
    {
        var board = GlobalManager.Instance?.ResourcesManager?.Instance<UICardBaQiPropsShow>(UICardBaQiPropsShow.TemplateName, UICardBaQiPropsShow.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        if (board is null) return;
        board.Init();
        board.Prepare();
        board.SetData(hero);
        board.E_OnClose = () => CloseFloatingBoard(() => DelegateX.InvokeSafely(onClose));
        ShowCustomPanel(board.Object, () => board.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, null, true, SoundEffect.PopupNormal);
    }
}
