/// <summary>The campaign's sweeping, created once by the global manager.</summary>
public sealed class SweepManager;
