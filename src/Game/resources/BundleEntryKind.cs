namespace Orlin.ProjectMirel.Resources;

/// <summary>What an entry of a bundle holds; the byte is stored in the file, so the values never change.</summary>
public enum BundleEntryKind : byte
{
    Text = 0,
    Raw = 1,
}
