namespace Foundation;

/// <summary>Loaded textures by resource type and name.</summary>
public sealed class DuplicationContainerTexture : DuplicationContainer<Engine.Texture>;
