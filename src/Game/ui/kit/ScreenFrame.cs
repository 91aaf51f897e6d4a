namespace Orlin.ProjectMirel.UI.Kit;

/// <summary>
/// What the standard full-screen frame is made of: the veil over the screen, the board, the title bar with its
/// title (words, or a picture of them), and the return and home buttons in the title bar's corners.
/// </summary>
public sealed record ScreenFrame(Sprite Veil, Sprite Board, Sprite TitleBar, Label? Title, Sprite? TitleArt, Button? Return, Button? Home);
