/*
 * Writes a whole-number percentage to an optional label that is emptied at start; SetPercent
 * neither scales nor clamps, so 45 reads "45%".
 */
namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The percentage label of a loading picture.</summary>
public sealed class UILoadingStage : Component
{
    public Label? lbPercent { get; set; }

    protected override void OnStart()
    {
        if (lbPercent is not null) lbPercent.Text = "";
    }

    public void SetPercent(int percent)
    {
        if (lbPercent is not null) lbPercent.Text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
