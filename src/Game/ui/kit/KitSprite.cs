namespace Orlin.ProjectMirel.UI.Kit;

/// <summary>
/// One sprite the art kit makes for an atlas: its name, its picture painted on demand, and its nine-slice border.
/// The kit sits above the screens and gives its sprites in this form.
/// </summary>
public sealed record KitSprite(string Name, Func<Texture> Paint, SpriteBorder Border);
