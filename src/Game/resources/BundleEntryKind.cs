namespace Orlin.ProjectMirel.Resources;

/// <summary>What an entry of a bundle holds; the byte is stored in the file, so the values never change.</summary>
public enum BundleEntryKind : byte
{
    Text = 0,
    Raw = 1,
    /// <summary>PNG or JPEG bytes.</summary>
    Image = 2,
    /// <summary>16-bit PCM WAV bytes.</summary>
    AudioClip = 3,
    /// <summary>An object tree in <see cref="ObjectTemplateFormat"/>.</summary>
    ObjectTemplate = 4,
    /// <summary>A sprite atlas in <see cref="SpriteAtlasFormat"/>.</summary>
    SpriteAtlas = 5,
    /// <summary>A scene description, kept as text.</summary>
    Scene = 6,
    /// <summary>A font: the face files it draws with, relative to the package folder, one a line in fallback order.</summary>
    Font = 7,
    // A kind added after the last is also the bundle reader's LastKind, which refuses any kind past it.
}
