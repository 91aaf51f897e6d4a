namespace Engine;

/// <summary>One line of a laid-out text: what it shows (without the spaces it broke at) and how wide it is.</summary>
public readonly record struct TextLine(string Text, float Width);
