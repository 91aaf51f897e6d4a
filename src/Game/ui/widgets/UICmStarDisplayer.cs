namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// A row of stars that are its own children, made by its template up to <see cref="MaxStarCount"/>: showing n stars
/// activates the first n children and hides the rest, and a grid on the row lays them out again.
/// </summary>
public sealed class UICmStarDisplayer : OrlinUIBase
{
    public enum EAlignment
    {
        Left = 0,
        Right = 1,
    }

    public Sprite? Prototype;
    public int MaxStarCount;
    public EAlignment Alignment;

    /// <summary>The stars shown: the children whose own active flag is set. A count outside 1 .. max is reported and shown as far as it goes.</summary>
    public int Star
    {
        get => Object.Children.Count(c => c.ActiveSelf);
        set
        {
            Assert.AssertInRange(value, 1, MaxStarCount);
            var children = Object.Children;
            for (var i = 0; i < children.Count; i++) children[i].SetActive(i < value);
            GetComponent<Grid>()?.Reposition();
        }
    }
}
