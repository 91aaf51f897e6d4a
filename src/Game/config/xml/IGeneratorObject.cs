namespace Orlin.ProjectMirel.ConfigGenerator.Xml;

/// <summary>A row of an XML table: filled from its element by <see cref="Read"/>, then <see cref="Init"/>.</summary>
public interface IGeneratorObject
{
    void Read(ConfigElement element);

    void Init();
}
