using KorvelSDK.Events.Game_Events;
using Plinkara.Scripts.SettingsAssets;

namespace Plinkara.Scripts;

/// <summary>Turns a brick's life into its colour, and steps the background's colour as the score grows.</summary>
public sealed class ColorsManager : Published<ColorsManager>
{
    /// <summary>Seconds that a step of the background takes.</summary>
    public const float LerpDuration = 0.3f;

    public required SpriteRenderer _background;
    public required GameEvent _scoreChanged;
    public required ColorsSettings _colorsSettings;

    bool _initialBackgroundColorsSet;

    /// <param name="isDouble">Double bricks have the same colours as the others.</param>
    /// <param name="lerper">1 for full life, 0 for the last hit point.</param>
    public Color GetColor(bool isDouble, float lerper) => _colorsSettings.BlocksColorGradient.Evaluate(1 - lerper);

    protected override void OnEnabled() => _scoreChanged.AddListener(FollowScore);

    protected override void OnDisabled() => _scoreChanged.RemoveListener(FollowScore);

    void FollowScore()
    {
        if (!_colorsSettings.UseBackgroundColorGradient)
            return;

        int score = ScoreHandler.instance.score;
        var (start, target) = (_background.Color, BackgroundFor(score));
        if (score < 2 || !_initialBackgroundColorsSet)
        {
            StopAllRoutines();
            _initialBackgroundColorsSet = true;
            _background.Color = target;
        }
        else if (score % _colorsSettings.BackgroundColorPerLevel == 0)
        {
            StopAllRoutines();
            StartRoutine(
                Motions.Over(LerpDuration, progress => _background.Color = Color.Lerp(start, target, progress)));
        }
    }

    Color BackgroundFor(int score)
    {
        var gradient = _colorsSettings.BackgroundColorGradient;
        int index = score / _colorsSettings.BackgroundColorPerLevel % gradient.Keys.Count;
        return gradient.Evaluate(index / (gradient.Keys.Count - 1f));
    }
}
