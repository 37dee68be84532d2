namespace FiveSpirits.Desktop;

/// <summary>
/// One laid-out line of a text and its width in font pixels. A type of the game's own, so the
/// precompiled build holds the code of its list (a list of tuples is compiled at the first text).
/// </summary>
internal readonly record struct TextLine(string Text, float Width);
