namespace Engine;

/// <summary>A piece of a label's text on one line in one colour; no colour means the label's own.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, int Line);
