/// <summary>A button of the home screen that opens a feature's screen directly, and how it opens it.</summary>
public sealed record HomeEntry(HomeButton Button, Action Open);
