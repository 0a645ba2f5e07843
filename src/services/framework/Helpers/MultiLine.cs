namespace KorvelSDK.Attributes;

/// <summary>Tells tools that a text field holds several lines. It has no effect on the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MultiLine : Attribute;
