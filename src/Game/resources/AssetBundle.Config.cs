/*
 * Hands a bundle's entries to config reading as a lazy sequence, with Text flagged as text and
 * Scene not.
 */
using Orlin.ProjectMirel.ConfigGenerator;

namespace Orlin.ProjectMirel.Resources;

public sealed partial class AssetBundle : IConfigBundle
{
    IEnumerable<(string Name, bool IsText, ReadOnlyMemory<byte> Bytes)> IConfigBundle.ConfigAssets =>
        Entries.Select(e => (e.Name, e.Kind == BundleEntryKind.Text, e.Bytes));
}
