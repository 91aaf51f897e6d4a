namespace Orlin.ProjectMirel.UI.Widgets.Counter;

/// <summary>How many of a held thing to use, between its minimum and maximum. Template "UIMultiItemUse" of "uicounterpanel".</summary>
public sealed class UIMultiItemUse : UIMultiItemCounter
{
    public const string TemplateName = "UIMultiItemUse";

    public void SetData(int min, int max, int current)
    {
        _min = min;
        _max = max;
        Refresh(current);
    }
}
