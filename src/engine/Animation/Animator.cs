namespace Bumpvale.Engine;

/// <summary>A named animation. <paramref name="Pose"/> sets the look for a progress from 0 to 1.</summary>
public sealed record AnimationState(string Name, float Seconds, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows this one; without one, the last pose stays.</summary>
    public string? Next { get; init; }

    /// <summary>The trigger that enters this state, from any other.</summary>
    public string? Trigger { get; init; }

    /// <summary>The state is entered, from any other, when this bool parameter changes to this value.</summary>
    public (string Parameter, bool Value)? When { get; init; }

    /// <summary>Called each time the state is entered.</summary>
    public Action? OnEnter { get; init; }

    /// <summary>Called each time the state is left, once the next one has been entered.</summary>
    public Action<Animator>? OnExit { get; init; }
}

/// <summary>Plays one of its named states at a time.</summary>
public sealed class Animator : Component
{
    HashSet<string>? _trueParameters;
    AnimationState? _state;
    float _elapsedSeconds;
    bool _isPlaying;

    public IReadOnlyList<AnimationState> States { get; init; } = [];

    /// <summary>Played each time the animator is enabled.</summary>
    public string? DefaultState { get; init; }

    public bool UsesUnscaledTime { get; init; }

    public string? CurrentState => _state?.Name;

    /// <summary>How many times the current state has run through: 1 or more once it has reached its end.</summary>
    public float Progress => _state is { Seconds: > 0 } ? _elapsedSeconds / _state.Seconds : 1;

    /// <summary>Starts the state from its beginning and shows its first pose at once.</summary>
    public void Play(string state) => Enter(Find(state, static candidate => candidate.Name));

    public void SetTrigger(string trigger) => Enter(Find(trigger, static candidate => candidate.Trigger));

    /// <summary>Every bool parameter is false until it is set.</summary>
    public bool GetBool(string parameter) => _trueParameters?.Contains(parameter) ?? false;

    public void SetBool(string parameter, bool value)
    {
        _trueParameters ??= [];
        bool changed = value ? _trueParameters.Add(parameter) : _trueParameters.Remove(parameter);
        if (changed && States.FirstOrDefault(state => state.When == (parameter, value)) is { } next)
            Enter(next);
    }

    protected override void OnEnabled()
    {
        if (DefaultState is null)
            return;

        // A fresh start, not a way out of the state in which the animator was switched off.
        _state = null;
        Play(DefaultState);
    }

    protected override void OnFrame()
    {
        if (!_isPlaying || _state is not { } state)
            return;

        _elapsedSeconds += UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        state.Pose(state.Loops ? Progress % 1 : MathF.Min(Progress, 1));
        if (state.Loops || Progress < 1)
            return;

        _isPlaying = false;
        if (state.Next is not null)
            Play(state.Next);
    }

    AnimationState Find(string key, Func<AnimationState, string?> keyOf)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (keyOf(States[i]) == key)
                return States[i];
        }
        throw new ArgumentException($"The animator of '{SceneObject}' does not know '{key}'.", nameof(key));
    }

    void Enter(AnimationState state)
    {
        var left = _state;
        (_state, _elapsedSeconds, _isPlaying) = (state, 0, true);
        state.OnEnter?.Invoke();
        state.Pose(0);
        left?.OnExit?.Invoke(this);
    }
}
