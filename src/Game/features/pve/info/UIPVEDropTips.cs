namespace Orlin.ProjectMirel.Features.Pve.Info;

/// <summary>A drop's tip: its name, its configuration line and its description.</summary>
public sealed class UIPVEDropTips : OrlinUIBase
{
    public const string TemplateName = "PVEDropTips", Bundle = "uipvedroptips";
    /// <summary>The board's size around the tip.</summary>
    public const int Width = 460, Height = 260;

    public Label? LblName, LblConfig, LblDesc;

    public void SetData(string name, string config, string desc)
    {
        if (LblName is not null) LblName.Text = name;
        if (LblConfig is not null) LblConfig.Text = config;
        if (LblDesc is not null) LblDesc.Text = desc;
    }
}
