namespace KorvelSDK.Actions;

/// <summary>Lets a control set a bool parameter of an animator.</summary>
public sealed class ActionSetAnimatorBoolParam : Component
{
    public required Animator animator;
    public required string variableName;

    public void SetValue(bool value) => animator.SetBool(variableName, value);
}

/// <summary>Lets a control fire a trigger of an animator.</summary>
public sealed class ActionSetAnimatorTrigger : Component
{
    public required Animator animator;

    public void SetTrigger(string name) => animator.SetTrigger(name);
}
