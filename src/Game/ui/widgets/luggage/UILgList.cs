namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>The luggage's reusable list of holdings, one row each.</summary>
public sealed class UILgList : OrlinUIReusableListAnimator<ItemHolding>
{
    public const string RowBundle = "uiluggage";

    /// <summary>The blank 1 x 10 sprite between two rows.</summary>
    public static SceneObject Separator(SceneObject widgetsHolder)
    {
        var separator = new SceneObject("Separator", widgetsHolder).AddComponent<Sprite>();
        (separator.Width, separator.Height) = (1, 10);
        return separator.Object;
    }
}
