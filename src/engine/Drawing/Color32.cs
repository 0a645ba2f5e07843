namespace Bumpvale.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 255.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = byte.MaxValue);
