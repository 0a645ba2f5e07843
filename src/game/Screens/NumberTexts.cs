/*
 * Writes the score, the best score and the coins to text objects through a shared Show, which
 * skips a number already shown. ScoreText polls every frame, while the other two write once at the
 * start and then on ScoreHandler's events.
 */
using System.Globalization;

namespace Plinkara.Scripts.GUIScripts.InGameGUI;

/// <summary>Shows a number in the text on its object.</summary>
public abstract class NumberText : Component
{
    /// <summary>
    /// Null until the first Show, so that even a 0 gets written.
    /// </summary>
    int? _shown;

    protected void Show(int number)
    {
        if (number == _shown)
            return;

        _shown = number;
        SceneObject.Require<Text>().Value = number.ToString(CultureInfo.InvariantCulture);
    }
}

public sealed class ScoreText : NumberText
{
    protected override void OnFrame() => Show(ScoreHandler.instance.score);
}

public sealed class HighScoreText : NumberText
{
    protected override void OnStarted()
    {
        ScoreHandler.instance.OnHighscoreChanged += Show;
        Show(ScoreHandler.instance.highScore);
    }

    /// <summary>
    /// The handler may already be gone when this runs, hence the null check.
    /// </summary>
    protected override void OnDestroyed() => ScoreHandler.instance?.OnHighscoreChanged -= Show;
}

public sealed class CoinText : NumberText
{
    protected override void OnStarted()
    {
        ScoreHandler.instance.OnSpecialPointsChanged += ShowCoins;
        ShowCoins();
    }

    protected override void OnDestroyed() => ScoreHandler.instance?.OnSpecialPointsChanged -= ShowCoins;

    void ShowCoins() => Show(ScoreHandler.instance.specialPoints);
}
