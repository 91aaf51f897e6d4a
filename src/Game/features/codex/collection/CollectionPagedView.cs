namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>The widgets of a codex tab's paged view: the scroll view, its centring of the nearest page, the page grid.</summary>
public abstract class CollectionPagedView : OrlinUIBase
{
    public ScrollView? sv;
    public CenterOnChild? CenterChild;
    public Grid? gdPages;
}
