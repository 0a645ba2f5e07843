using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Local;

/// <summary>The consent service's first layer: a sheet at the lower edge, with a switch for each service.</summary>
sealed class ConsentSheet(
    IReadOnlyList<ConsentSubject> subjects, ConsentDecision current, Action<ConsentDecision> onClosed)
{
    const float Width = 1080;
    const float RowWidth = 900;
    const float RowHeight = 104;
    const float RowGap = 6;
    const float MaxRowsInView = 7.5f;

    /// <summary>How far the card reaches below the screen, so that its lower corners are not seen.</summary>
    const float Overhang = 70;

    readonly Dictionary<string, bool> _choices = new(current.Services);
    readonly SceneObject _root = ScreenCanvas("Consent", 0);
    bool _doNotSell = current.DoNotSell;

    /// <param name="mustDecide">The back key does not close the sheet; otherwise it keeps the current decision.</param>
    public void Show(string productName, bool mustDecide)
    {
        float listHeight = MathF.Min(subjects.Count, MaxRowsInView) * (RowHeight + RowGap);
        var card = Card(
            Heading("Your privacy"),
            BodyText($"{productName} is free because of advertising. Choose who may use your data. "
                + "You can change this in the settings at any time.").Sized(RowWidth, 0),
            Scroller(listHeight, RowGap, [.. subjects.Select(Row)]).Sized(RowWidth + 60, listHeight),
            Box(Theme.Current.Raised).Placed(new()).Sized(RowWidth, 4),
            Switch("Do not sell my data", _doNotSell, isOn => _doNotSell = isOn).Sized(RowWidth, RowHeight),
            SideBySide(24, AnswerForAll("Refuse all", granted: false), AnswerForAll("Accept all", granted: true)),
            TextButton("Save my choices", ButtonStyle.Raised, () => Close(new(_choices, _doNotSell)))
                .Sized(RowWidth, 130),
            Gap(Overhang / 2));
        card.Set<StackLayout>(layout => layout.Spacing = 26).Sized(Width, 0).At(Anchor.Bottom, y: -Overhang);
        Overlay.Show(_root.Holding(Dimmer(), card), OverlayKind.Modal, mustDecide ? null : () => Close(current));
    }

    SceneObject Row(ConsentSubject subject) =>
        Switch(subject.Name, _choices[subject.Name], isOn => _choices[subject.Name] = isOn)
            .Named(subject.Name)
            .Sized(RowWidth, RowHeight)
            .Set<Text>(name => name.SceneObject.Placed(AnchoredRect.Fill(right: 160, bottom: 42)))
            .Holding(Label(subject.Purpose, 32, Theme.Current.Muted, FontWeight.Medium)
                .Set<Text>(purpose => purpose.Alignment = Anchor.Left)
                .Placed(AnchoredRect.Fill(right: 160, top: 56, bottom: 6)));

    // Refusing looks the same as accepting, so that the sheet does not push either way.
    SceneObject AnswerForAll(string label, bool granted) => TextButton(
            label,
            ButtonStyle.Positive,
            () => Close(new(_choices.Keys.ToDictionary(name => name, _ => granted), DoNotSell: !granted)))
        .Sized(RowWidth / 2 - 12, 150);

    void Close(ConsentDecision decision)
    {
        _root.Hidden().Destroy();
        onClosed(decision);
    }
}
