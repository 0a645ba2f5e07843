namespace FraudDetector;

/// <summary>
/// Each time it is enabled, puts a button somewhere in its rectangle where a clicker will not hit it.
/// </summary>
public sealed class FraudCheckerButtonPlacer : Component
{
    const int MaxTestedPlacements = 50;

    /// <summary>Half the width of the bands that are kept clear around a point, as a share of the screen.</summary>
    const float Clearance = 0.05f;

    /// <summary>A child that is anchored to this object's pivot.</summary>
    public required SceneObject transformButton;

    /// <summary>Objects whose positions are avoided, as those of the latest touches are.</summary>
    public SceneObject[] nospawn = [];

    protected override void OnEnabled()
    {
        Vector2[] avoided =
            [.. FraudDetectorController.instance?.Inputs ?? [], .. nospawn.Select(other => other.Position)];
        Place();
        for (int cnt = 1; cnt <= MaxTestedPlacements && avoided.Any(IsInLineWith); cnt++)
            Place();
    }

    void Place()
    {
        var area = SceneObject.Rect.Bounds;
        var (min, max) = (area.Min + transformButton.Rect.Size / 2, area.Max - transformButton.Rect.Size / 2);
        transformButton.Rect.AnchoredPosition =
            new(Chance.Effects.Range(min.X, max.X), Chance.Effects.Range(min.Y, max.Y));
    }

    bool IsInLineWith(Vector2 point)
    {
        var distance = Vector2.Abs(transformButton.Position - point) / Screen.Size;
        return distance.X < Clearance || distance.Y < Clearance;
    }
}
