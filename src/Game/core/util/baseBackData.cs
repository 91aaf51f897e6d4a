namespace Orlin.ProjectMirel.Core.Util;

/// <summary>The reply of an operator endpoint: an outcome code and the response text (or a failure text).</summary>
public sealed class baseBackData
{
    public string code { get; set; } = "";

    public string data { get; set; } = "";
}
