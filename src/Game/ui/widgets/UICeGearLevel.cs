/*
 * Shows a gear's level as culture-independent digits on an optional label, whose whole object is
 * switched off for levels below 1.
 */
using System.Globalization;
using Engine;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>A gear's level badge, hidden below level 1.</summary>
public sealed class UICeGearLevel : OrlinUIBase
{
    public Label? GearLevel;

    public void SetDetails(int level)
    {
        if (GearLevel is null) return;
        GearLevel.Object.SetActive(level >= 1);
        if (level >= 1) GearLevel.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    protected override void DoClearData()
    {
        // Only the text is emptied; the label's object keeps the active state that the last
        // SetDetails gave it.
        if (GearLevel is not null) GearLevel.Text = "";
    }
}
