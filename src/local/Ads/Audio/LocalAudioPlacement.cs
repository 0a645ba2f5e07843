/*
 * Plays one audio ad at a time for its unit and shows a clickable icon or strip meanwhile. Show
 * checks the inventory, puts up the view, starts the sound and sets a timer; the timer, a click
 * and outside callers all end it through Remove. The view field doubles as the playing state.
 */
using Bumpvale.Platform;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Local;

/// <summary>One audio ad unit.</summary>
sealed class LocalAudioPlacement(AdInventory inventory, AudioPlacementType type, string placementId) : IAudioPlacement
{
    const double Dollars = 0.003;
    const int PositionsInRow = 3;

    static readonly Vector2 StripSize = new(320, 50);

    static readonly SoundClip Jingle = new(
        "audio-advertisement",
        [
            .. new Tone(Timbre.Bell, 0, 0.7f) { Volume = 0.25f }
                .Melody(0.22f, "G4", "C5", "E5", "D5", "G5", "E5", "C6"),
            .. new Tone(Timbre.Wood, 0, 0.6f) { Volume = 0.2f }.Melody(0.66f, "C3", "G3", "C4"),
        ]);

    Vector2 _anchor = Anchor.Bottom;
    Vector2 _offset;
    int _iconSize = 70;
    SceneObject? _view;
    Routine? _end;

    public event Action<AudioImpression>? Impression;

    public event Action<string, string>? ShowFailed;

    public bool IsPlaying => _view is not null;

    /// <summary>
    /// Asks the inventory afresh at each read, so it changes with the network and the settings.
    /// </summary>
    public bool IsAdAvailable => !IsPlaying && inventory.LoadError(AdKind.Audio, placementId) is null;

    public void SetIconPosition(AudioIconPosition position, int offsetX, int offsetY)
    {
        // Positions run row by row from the top left, three to a row. Position 5 gives row 1 and
        // column 2, hence the anchor (1, 0.5): the middle of the right edge.
        var (row, column) = Math.DivRem((int)position, PositionsInRow);
        _anchor = new(column / 2f, 1 - row / 2f);
        // At the right and top edges the sign turns, so that a positive offset moves the icon
        // inwards from whichever edge it is anchored to.
        _offset = new(_anchor.X == 1 ? -offsetX : offsetX, _anchor.Y == 1 ? -offsetY : offsetY);
    }

    public void SetIconSize(int size) => _iconSize = size;

    public void Show()
    {
        // A unit that is already playing counts as unavailable, so a second Show reports a failure
        // and leaves the first ad alone.
        if (!IsAdAvailable || inventory.FailsToDisplay(AdKind.Audio, placementId))
        {
            App.Post(() => ShowFailed?.Invoke("NoAd", "It cannot be played."));
            return;
        }

        var sound = new SoundSource { Clip = Jingle };
        _view = InsetCanvas.Show("Audio advertisement", 1, Face().With(sound));
        sound.Play();
        _end = Time.After(inventory.Section.AudioSeconds, Remove);
        App.Post(() => Impression?.Invoke(new(type, placementId, Dollars)));
    }

    /// <summary>
    /// Does nothing when no ad is playing. Stopping the timer matters after an early end: it would
    /// otherwise cut short the next ad of this unit.
    /// </summary>
    public void Remove()
    {
        _end?.Stop();
        _view?.Hidden().Destroy();
        (_view, _end) = (null, null);
    }

    SceneObject Face()
    {
        var theme = Theme.Current;
        bool isIcon = type is AudioPlacementType.AudioIconAd or AudioPlacementType.RewardedAudioIconAd;
        var size = (isIcon ? new(_iconSize) : StripSize) * InsetCanvas.Unit;
        var offset = _offset * InsetCanvas.Unit;
        return Clickable(Shapes.Rounded(0.24f * size.Y), theme.Raised, Remove)
            .Named("Audio advertisement")
            .Placed(AnchoredRect.At(_anchor, offset.X, offset.Y, size.X, size.Y))
            .Holding(
                Icon(Icons.SoundOn, 0.44f * size.Y, theme.Positive).At(Anchor.Centre, y: 0.12f * size.Y),
                Label(isIcon ? "Ad" : Creative.Mark, 0.22f * size.Y, theme.Ink, FontWeight.Medium)
                    .Placed(AnchoredRect.Strip(0, 0.08f * size.Y, 0.3f * size.Y)));
    }
}
