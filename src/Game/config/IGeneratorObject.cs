namespace Orlin.ProjectMirel.ConfigGenerator;

/// <summary>A row of a bundle table; <see cref="Init"/> runs once on each row after the table is read, in table order.</summary>
public interface IGeneratorObject
{
    void Init();
}
