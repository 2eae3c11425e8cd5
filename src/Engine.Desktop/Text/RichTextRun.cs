namespace Engine.Desktop.Text;

/// <summary>A piece of a label's text in one colour; line breaks stay in the text.</summary>
public readonly record struct RichTextRun(string Text, Color Color);
