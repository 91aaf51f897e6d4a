namespace Orlin.ProjectMirel.UI.Widgets.Boards;

public sealed partial class FloatingBoardManager
{
    static IThingDetails? Details => FeatureModules.Doors<IThingDetails>().FirstOrDefault();

    /// <summary>A held thing's details with its drop sources; its action reports through <paramref name="onActionComplete"/> after the board has started closing.</summary>
    public void ShowInfoScourcePopup(ItemHolding? itemHolding, Action<bool, object?>? onActionComplete, Action? onBeforeGotoUI, Action? onClose, bool bShowButtons)
    {
        var popup = Details?.Sources(itemHolding, bShowButtons, CloseThen(onActionComplete), onBeforeGotoUI, () => CloseFloatingBoard(null));
        if (popup is null) return;
        ShowCustomPanel(popup.Object, null, 0, 0, onClose, true, SoundEffect.PopupNormal);
    }

    /// <summary>
    /// A qi material's details with its drop sources: its equip press reports through <paramref name="onActionComplete"/>
    /// after the board has started closing, and only when <paramref name="bShowButtons"/> allows it.
    /// </summary>
    public void ShowBaQiItemInfoScourcePopup(ItemHolding? itemHolding, CardBaQiItem? item, Action<bool, object?>? onActionComplete, Action? onBeforeGotoUI, Action? onClose, bool bShowButtons)
    {
        var popup = Details?.QiSources(itemHolding, item, bShowButtons, CloseThen(onActionComplete), onBeforeGotoUI, () => CloseFloatingBoard(null));
        if (popup is null) return;
        ShowCustomPanel(popup.Object, null, 0, 0, onClose, true, SoundEffect.PopupNormal);
    }

    /// <summary>A gear's details with a change button; its action only takes the board down.</summary>
    public void ShowGearPopup(GearHolding? gh, Action<bool, object?>? onActionComplete, Action? onChange, Action? onClose)
    {
        var popup = Details?.WithChange(gh, hideActions: false, () => CloseFloatingBoard(null), ChangeThen(onChange), () => CloseFloatingBoard(null));
        if (popup is null) return;
        ShowCustomPanel(popup.Object, null, 0, 0, onClose, true, SoundEffect.PopupNormal);
    }

    /// <summary>A skill's details with a change button; a talent skill shows neither the action nor the second button.</summary>
    public void ShowSkillPopup(SkillHolding? sh, bool isTalent, Action<bool, object?>? onActionComplete, Action? onChange, Action? onClose)
    {
        var popup = Details?.WithChange(sh, hideActions: isTalent, () => CloseFloatingBoard(null), ChangeThen(onChange), () => CloseFloatingBoard(onClose));
        if (popup is null) return;
        ShowCustomPanel(popup.Object, null, 0, 0, onClose, true, SoundEffect.PopupNormal);
    }

    /// <summary>A details popup's action: the board goes down, the action's report following.</summary>
    Action<bool, object?> CloseThen(Action<bool, object?>? onActionComplete) => (b, o) =>
    {
        CloseFloatingBoard(null);
        DelegateX.InvokeSafely(onActionComplete, b, o);
    };

    Action ChangeThen(Action? onChange) => () =>
    {
        CloseFloatingBoard(null);
        DelegateX.InvokeSafely(onChange);
    };
}
