namespace Orlin.ProjectMirel.ConfigGenerator.Xml;

/// <summary>A row that finishes only after every table has been read.</summary>
public interface IDelayInit
{
    void DelayInit();
}
