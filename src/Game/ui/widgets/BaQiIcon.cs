namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The qi badge of a card: an icon with the hero's qi level.</summary>
public sealed class BaQiIcon : Component
{
    public SceneObject? Icon;
    public Label? LevelLabel;

    public void SetVisible(bool visible)
    {
        Icon?.SetActive(visible);
        LevelLabel?.Object.SetActive(visible);
    }

    public void SetLevel(int level)
    {
        if (LevelLabel is not null) LevelLabel.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
