/// <summary>The shared resource cache.</summary>
public sealed class GLResourceCache;
