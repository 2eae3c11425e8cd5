namespace Engine;

/// <summary>A piece of a label's text on one line in one colour; none means the label's own colour.</summary>
public readonly record struct TextRun(string text, Color? color, int line);
