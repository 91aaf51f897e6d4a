using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>What a piece is, for the contact sheet and the checks.</summary>
public enum ArtKind
{
    Picture,
    Atlas,
    Effect,
    Scene,
    Sound,
}

/// <summary>
/// One generated resource: its resource type and bundle name, as the game asks for it, and how to make it. Made on
/// demand, so the catalogue of every piece is cheap to list.
/// </summary>
public sealed record ArtPiece(string Type, string Name, ArtKind Kind, Func<ArtWork> Make)
{
    public override string ToString() => Name + "@" + Type;
}

/// <summary>A made piece: the bundle entries (the first is the main asset, named after the piece) and pictures for the contact sheet.</summary>
public sealed record ArtWork(IReadOnlyList<BundleEntry> Entries, IReadOnlyList<(string Label, Canvas Picture)> Previews);
