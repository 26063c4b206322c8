namespace Engine.Maths;

/// <summary>A colour of four 8-bit channels.</summary>
public record struct Color32(byte R, byte G, byte B, byte A);
