namespace Orlin.ProjectMirel.UI.Widgets.Boards;

public sealed partial class FloatingBoardManager
{
    /// <summary>A hero's gathered qi bonuses on a board; its close takes the board down, then calls <paramref name="onClose"/>.</summary>
    public void ShowBaQiProps(Hero? hero, Action? onClose)
    {
        var board = FeatureModules.Doors<IQiPropsBoard>().FirstOrDefault()?.Make(hero, () => CloseFloatingBoard(() => DelegateX.InvokeSafely(onClose)));
        if (board is null) return;
        ShowCustomPanel(board.Object, () => board.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, null, true, SoundEffect.PopupNormal);
    }
}
