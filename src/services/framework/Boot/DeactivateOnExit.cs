namespace KorvelSDK.Analytics;

/// <summary>For <see cref="AnimationState.OnExit"/>: hides the animator's object when the state is left.</summary>
public static class DeactivateOnExit
{
    public static void OnStateExit(Animator animator) => animator.SceneObject.Active = false;
}
