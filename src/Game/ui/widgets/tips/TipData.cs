namespace Orlin.ProjectMirel.UI.Widgets.Tips;

/// <summary>Which point of a tip sits at its anchor point.</summary>
public enum Aligment
{
    CENTER = 0,
    TOP_CENTER = 1,
    TOP_LEFT = 2,
    TOP_RIGHT = 3,
    BOTTOM_CENTER = 4,
    BOTTOM_LEFT = 5,
    BOTTOM_RIGHT = 6,
    LEFT_CENTER = 7,
    RIGHT_CENTER = 8,
}

/// <summary>What a tip shows and where.</summary>
public sealed class TipData
{
    public string? text;
    /// <summary>The object the tip is placed against.</summary>
    public Transform? parenet;
    /// <summary>0 or less keeps the template's size.</summary>
    public int fontSize = -1;
    public float offsetX;
    public float offsetY;
    public int maxCharPerLine = 20;
    public Aligment Align = Aligment.BOTTOM_CENTER;
    /// <summary>Move the tip under the screen anchor after placing it.</summary>
    public bool setAnchorAsParent = true;
}

/// <summary>Builds the data of a tip when it is asked for; none opens nothing.</summary>
public delegate TipData? TipDelegate();
