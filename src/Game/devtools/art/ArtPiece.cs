using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// One generated resource: its resource type and bundle name, as the game asks for it, and how to make it. Made on
/// demand, so the catalogue of every piece is cheap to list.
/// </summary>
public sealed record ArtPiece(string Type, string Name, Func<ArtWork> Make)
{
    public override string ToString() => Name + "@" + Type;
}

/// <summary>A made piece: the bundle entries (the first is the main asset, named after the piece) and pictures for the contact sheet.</summary>
public sealed record ArtWork(IReadOnlyList<BundleEntry> Entries, IReadOnlyList<(string Label, Canvas Picture)> Previews);
