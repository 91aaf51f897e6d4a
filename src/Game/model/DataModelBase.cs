namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A model record with a dirty flag, dirty when made.</summary>
public abstract class DataModelBase
{
    bool _isDirty = true;

    public bool IsDirty => _isDirty;

    public void SetDirty() => _isDirty = true;

    public void CleanDirty() => _isDirty = false;
}
