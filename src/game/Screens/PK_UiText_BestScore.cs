/*
 * Writes Line into the text when enabled, at the start and on a language change. The best score
 * has no listener here, so a new one appears at the next of these.
 */
using Plinkara.Scripts;
using VXLocalization;
using static System.FormattableString;

namespace Kestrun.Scripts.AddOns.Views;

/// <summary>Shows the best score after the word for it, in the selected language.</summary>
public sealed class PK_UiText_BestScore : Component
{
    public required Text _scoreText;

    /// <summary>
    /// A missing ScoreHandler leaves just the word and a space.
    /// </summary>
    internal static string Line =>
        Invariant($"{LocalizationController.GetLocalizedString("txt_best")} {ScoreHandler.instance?.highScore}");

    protected override void OnEnabled() => Refresh();

    protected override void OnStarted()
    {
        LanguageController.onLanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroyed() => LanguageController.onLanguageChanged -= Refresh;

    void Refresh() => _scoreText.Value = Line;
}
