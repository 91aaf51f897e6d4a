namespace Orlin.ProjectMirel.Core;

/// <summary>The three fields of the payment notice's form body.</summary>
public sealed class PayTestData
{
    public string sign { get; set; } = "";
    public string md5Sign { get; set; } = "";
    public string nt_data { get; set; } = "";
}
