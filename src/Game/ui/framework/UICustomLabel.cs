using Engine;
using Widgets;

namespace Orlin.ProjectMirel.UI;

/// <summary>
/// Text with the board mark-up ("/return" breaks a line; "/gold", "/crystal", "/vip00".. name inline icons). For now
/// it shows the lines on one label with the icon words left out; the rich layout with icons comes with the
/// interface controls.
/// </summary>
public sealed class UICustomLabel : Component
{
    static readonly string[] Icons =
    [
        "/gold", "/crystal", "/alarm", "/relive", "/gearstone1", "/gearstone2", "/gearstone3", "/gearstone4", "/gearstone5",
        "/vip10", "/vip11", "/vip12", "/vip13", "/vip00", "/vip01", "/vip02", "/vip03", "/vip04", "/vip05", "/vip06", "/vip07", "/vip08", "/vip09",
    ];

    public Label? sampleLabel;

    public string Shown => sampleLabel?.Text ?? "";

    public void SetData(string content)
    {
        var text = content.Replace("/return", "\n", StringComparison.Ordinal);
        foreach (var icon in Icons) text = text.Replace(icon, "", StringComparison.Ordinal);
        if (sampleLabel is not null) sampleLabel.Text = text;
    }

    public void ClearData()
    {
        if (sampleLabel is not null) sampleLabel.Text = "";
    }
}
