namespace Plinkara.Scripts;

/// <summary>A straight guide line. The trajectory preview has taken its place, so it stays hidden.</summary>
public sealed class HelpLine : Published<HelpLine>
{
    public required SceneObject _helpLineTransform;

    public SpriteRenderer spriteRenderer { get; private set; } = null!;

    public Color helpLineBaseColor { get; private set; }

    public Color helpLineHiddenAlphaColor { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer = GetInChildren<SpriteRenderer>()!;
        helpLineBaseColor = spriteRenderer.Color;
        helpLineHiddenAlphaColor = helpLineBaseColor.WithAlpha(0);
        _helpLineTransform.Active = false;
    }
}
