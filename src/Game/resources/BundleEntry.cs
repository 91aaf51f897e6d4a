namespace Orlin.ProjectMirel.Resources;

/// <summary>One named asset of a bundle. The name is a lookup key only, never a file path.</summary>
public sealed record BundleEntry(string Name, BundleEntryKind Kind, byte[] Payload);
