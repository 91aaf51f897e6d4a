using Orlin.ProjectMirel.UI;

/// <summary>The monthly sign-in panel; its grid and claim belong to their own part of the home screen.</summary>
public sealed class UIAccSign : OrlinUIBase
{
    /// <summary>Raised after a day has been signed.</summary>
    public Action? E_OnAccSigned { get; set; }
}
