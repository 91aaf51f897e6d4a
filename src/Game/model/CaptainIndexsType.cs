namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>How a formation's new captain list is filled.</summary>
public enum CaptainIndexsType
{
    Mine = 0,
    Machine = 1,
    Solo = 2,
    Congregation = 3,
}
