/*
 * Holds unit conversions that need not round-trip: 1.2345 seconds become 1234 milliseconds, and
 * those become 1.234 seconds.
 */
namespace Quorvant.Utils;

/// <summary>The platform SDK's small conversions.</summary>
public static class QVExtensions
{
    /// <summary>Cut towards zero.</summary>
    public static int ToMilliseconds(this float seconds) => (int)(seconds * 1000);

    public static float ToSeconds(this int milliseconds) => milliseconds / 1000f;

    /// <summary>
    /// Returns the same object, so that calls can be chained.
    /// </summary>
    public static SceneObject AssureEnable(this SceneObject sceneObject, bool enabled)
    {
        sceneObject.Active = enabled;
        return sceneObject;
    }
}
