/// <summary>The tooltips, created once by the global manager.</summary>
public sealed class TipManager;
