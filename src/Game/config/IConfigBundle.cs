namespace Orlin.ProjectMirel.ConfigGenerator;

/// <summary>
/// A bundle as the configuration's store reads it: each asset's name, whether it is a text asset, and its bytes
/// where they lie. The bundles sit above the tables, so they give themselves in this form.
/// </summary>
public interface IConfigBundle
{
    IEnumerable<(string Name, bool IsText, ReadOnlyMemory<byte> Bytes)> ConfigAssets { get; }
}
