namespace FiveSpirits.Engine;

/// <summary>A pixel rectangle inside a texture, origin at the texture's top-left.</summary>
public readonly record struct IntRect(int X, int Y, int Width, int Height);
