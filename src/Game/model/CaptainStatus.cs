namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A hero's captain role in a formation.</summary>
public enum CaptainStatus
{
    None = 0,
    Inactive = 1,
    Active = 2,
}
