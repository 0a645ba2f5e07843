namespace Bumpvale.Harness;

// What a player sees and can reach.
public sealed partial class TestApp
{
    /// <summary>Every text that is being shown, whether or not something lies over it.</summary>
    public IReadOnlyList<Text> VisibleTexts => Scene.FindAll<Text>().FindAll(text =>
        text.IsActiveAndEnabled && text.Value.Length > 0 && OpacityOf(text.SceneObject) * text.Alpha * text.Color.A > 0);

    /// <summary>The controls that a tap in their middle would operate now.</summary>
    public IReadOnlyList<Control> ReachableControls => Scene.FindAll<Control>().FindAll(control =>
        control.CanBeUsed && CanReach(control.SceneObject));

    public bool Shows(string text) => VisibleTexts.Any(shown => shown.Value.Contains(text, StringComparison.Ordinal));

    /// <summary>The reachable control whose object has this name, or whose label is these words, tags aside.</summary>
    public Control? FindControl(string nameOrLabel) => ReachableControls.LastOrDefault(control =>
        control.SceneObject.Name == nameOrLabel ||
        control.SceneObject.GetAllInChildren<Text>().Any(label => WithoutTags(label.Value) == nameOrLabel));

    /// <summary>Waits, as a player would, until the control can be reached and stands still, and taps it.</summary>
    public void Tap(string nameOrLabel, float limitSeconds = 10)
    {
        Rect? place = null;
        RunUntil(
            () =>
            {
                var before = place;
                place = FindControl(nameOrLabel)?.SceneObject.Rect.WorldBounds;
                return before is { } earlier && place is { } now && Vector2.Distance(earlier.Centre, now.Centre) < 1;
            },
            limitSeconds,
            $"'{nameOrLabel}' can be tapped");
        Tap(place!.Value.Centre);
    }

    public void Tap(SceneObject target) => Tap(target.Rect.WorldBounds.Centre);

    public void SavePng(string path, int height = 960)
    {
        using var picture = App.Display.Capture(height);
        picture.SavePng(path);
    }

    static bool CanReach(SceneObject target)
    {
        var middle = target.Rect.WorldBounds.Centre;
        return new Rect(Vector2.Zero, Screen.Size).Contains(middle) && EventSystem.ObjectAt(middle)?.IsWithin(target) == true;
    }

    static float OpacityOf(SceneObject? sceneObject) =>
        sceneObject is null ? 1 : (sceneObject.Get<CanvasGroup>()?.Alpha ?? 1) * OpacityOf(sceneObject.Parent);

    static string WithoutTags(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "").Trim();
}
