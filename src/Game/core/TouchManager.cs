using Engine;

/// <summary>Plays a small effect where the player touches the screen.</summary>
public sealed class TouchManager : Component;
