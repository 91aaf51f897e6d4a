namespace Engine;

/// <summary>A stretch of text in one colour; a null colour draws in the settings' colour.</summary>
public readonly record struct TextRun(string Text, Color? Color = null);
