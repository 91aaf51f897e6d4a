namespace Orlin.ProjectMirel.UI.Framework.Intents;

/// <summary>A drop-source link type and what it adds to the navigator: the screens or actions the link leads to.</summary>
public sealed record NavigationLink(int Type, Action<Navigator, DropLevelClient, object?> Add)
{
    /// <summary>A link that opens one screen made from the link and the object it was followed from.</summary>
    public static NavigationLink To(int type, Func<DropLevelClient, object?, OrlinUIIntent?> intent) =>
        new(type, (navigator, link, o) => navigator.AddIntent(intent(link, o)));
}
