using Engine;

/// <summary>The application manager: idle clean-up and resume checks.</summary>
public sealed class ApplicationManager : Component;
