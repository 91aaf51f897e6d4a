namespace Foundation;

/// <summary>Loaded textures by resource type and name.</summary>
// The engine has no texture type yet; the bound narrows to it when it lands.
public sealed class DuplicationContainerTexture : DuplicationContainer<Engine.EngineObject>;
