using System.Diagnostics.CodeAnalysis;

namespace Bumpvale.Engine;

/// <summary>A reference outlives the destruction of what it points at; these tell whether it is still of use.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false };
}
