namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// The details and drop-source popups of things, which the codex builds: its module opens this door, and the message
/// boards show what it makes. Each popup comes initialised, filled and wired to the callbacks given.
/// </summary>
public interface IThingDetails
{
    /// <summary>A held thing's details with its drop sources, its action buttons enabled as asked.</summary>
    OrlinUIBase? Sources(ItemHolding? holding, bool showButtons, Action<bool, object?> onActionComplete, Action? onBeforeGotoUI, Action onClose);

    /// <summary>A qi material's details with its drop sources and its equip button as asked.</summary>
    OrlinUIBase? QiSources(ItemHolding? holding, CardBaQiItem? item, bool showButtons, Action<bool, object?> onActionComplete, Action? onBeforeGotoUI, Action onClose);

    /// <summary>A worn thing's details with a change button; <paramref name="hideActions"/> hides both buttons.</summary>
    OrlinUIBase? WithChange(ItemHolding? holding, bool hideActions, Action onAction, Action onChange, Action onClose);

    /// <summary>The drop sources of a card or item, with a sell button.</summary>
    OrlinUIBase? CardSources(AbstractItem item, Action onClose, Action onSell);
}
