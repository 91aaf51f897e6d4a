using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.UI.Kit;

/// <summary>
/// The one look of the screens built in code: their colours, font sizes, metrics and button styles. Screens take
/// these rather than the art kit's palette, so a change of look is made here once.
/// </summary>
public static class UiTheme
{
    public static readonly Color Text = ArtPalette.Paper;
    public static readonly Color Hint = ArtPalette.Muted;
    public static readonly Color Gold = ArtPalette.Gold;
    public static readonly Color Alert = ArtPalette.Alert;
    public static readonly Color Action = ArtPalette.Action;
    public static readonly Color Ink = ArtPalette.Ink;
    /// <summary>A lit value, such as a stat that grows.</summary>
    public static readonly Color Bright = Color.FromBytes(0, 255, 0);
    /// <summary>By rarity: white, green, blue, purple, golden, red; with the names the rarity sprites end in.</summary>
    public static IReadOnlyList<Color> Rarity => ArtPalette.Rarity;
    public static IReadOnlyList<string> RarityNames => ArtPalette.RarityNames;
    /// <summary>What a dialog dims the screen behind it with.</summary>
    public static readonly Color DialogVeil = new(0f, 0f, 0f, 0.55f);
    /// <summary>What a full-screen frame covers the screen behind it with.</summary>
    public static readonly Color ScreenVeil = new(0.05f, 0.05f, 0.09f, 1f);

    /// <summary>The font sizes of the screens' words, from a screen's title down to the smallest marks.</summary>
    public const int TitleSize = 28;
    public const int HeadingSize = 26;
    public const int BodySize = 24;
    public const int SmallSize = 22;
    public const int CaptionSize = 20;
    public const int NoteSize = 18;
    public const int TinySize = 16;

    public const int TitleBarWidth = 260;
    public const int TitleBarHeight = 44;
    public const int CloseSize = 48;
    public const int InputHeight = 52;
    public const int InputMargin = 16;
    public const int InputLimit = 20;
    public const int CaretWidth = 2;
    /// <summary>Told when typed or pasted text went past an input's limit; {0} is the limit.</summary>
    public const string InputCutText = "最多只能输入{0}个字";

    /// <summary>The standard full-screen frame: its board, the title bar's height above the centre, the return and home buttons.</summary>
    public const int ScreenWidth = 1100;
    public const int ScreenHeight = 610;
    public const int ScreenTitleY = 282;
    public const int ScreenCornerX = 470;
    public const int CornerButtonWidth = 120;

    /// <summary>The kit's large button with its pressed and greyed looks: the main action of a dialog.</summary>
    public static readonly ButtonStyle Main = new("ButtonLarge_Normal", "ButtonLarge_Pressed", InputHeight, BodySize, "ButtonLarge_Disabled");
    /// <summary>A plain board: a secondary action.</summary>
    public static readonly ButtonStyle Secondary = new("bg_normal", null, InputHeight, BodySize);
    /// <summary>The large face of a popup's button, without a pressed look.</summary>
    public static readonly ButtonStyle Popup = new("ButtonLarge_Normal", null, 56, BodySize + 2);
    /// <summary>The large face of a popup's row of buttons, a little smaller.</summary>
    public static readonly ButtonStyle PopupRow = new("ButtonLarge_Normal", null, 54, BodySize);
    /// <summary>The small button of dense screens, with its pressed and greyed looks.</summary>
    public static readonly ButtonStyle Small = new("Button_Normal", "Button_Pressed", 44, SmallSize, "Button_Disabled");
    /// <summary>The small plain board of dense screens.</summary>
    public static readonly ButtonStyle SmallSecondary = new("bg_normal", null, 44, SmallSize);
}
