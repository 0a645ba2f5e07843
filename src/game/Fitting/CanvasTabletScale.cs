/// <summary>Makes the canvas on its object keep its height, not its width, on a screen of 9:16 or squarer.</summary>
public sealed class CanvasTabletScale : Component
{
    const float SlimmestTabletRatio = 1.778f;

    protected override void OnStarted()
    {
        if (MathF.Max(Screen.Width, Screen.Height) / MathF.Min(Screen.Width, Screen.Height) < SlimmestTabletRatio)
            SceneObject.Require<CanvasScaler>().Match = 1;
    }
}
