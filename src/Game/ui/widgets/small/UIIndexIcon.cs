namespace Orlin.ProjectMirel.UI.Widgets.Small;

/// <summary>A rank badge: pictures for the first three places, the fourth picture with the number beyond.</summary>
public sealed class UIIndexIcon : Component
{
    public SceneObject?[] IndexObjects = new SceneObject?[4];
    public Label? lbIndexValue;

    public void SetValue(int v)
    {
        if (v < 1) return;
        foreach (var o in IndexObjects) o?.SetActive(false);
        if (v <= 3)
        {
            IndexObjects.ElementAtOrDefault(v - 1)?.SetActive(true);
            return;
        }
        IndexObjects.ElementAtOrDefault(3)?.SetActive(true);
        if (lbIndexValue is not null) lbIndexValue.Text = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
