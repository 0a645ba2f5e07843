using System.Globalization;

namespace Plinkara.Scripts;

/// <summary>The count of balls under the launcher. It counts a volley down and keeps clear of the walls.</summary>
public sealed class AvailableBallsText : Published<AvailableBallsText>
{
    /// <summary>In scale units a second.</summary>
    public float animationVelocity = 5;

    /// <summary>The least distance from a wall, in world units.</summary>
    public float wallOffset = 0.4f;

    /// <summary>Units of the label's canvas for each world unit.</summary>
    public float offsetToScreen = 425;

    int? _shownCount;

    public Text text { get; private set; } = null!;

    public Vector2 originalScale { get; private set; }

    public bool isHidden { get; private set; }

    public string textToShow { get; private set; } = "";

    /// <summary>Grows the label as soon as no ball is in flight.</summary>
    public void Show() => StartRoutine(GrowWhenBallsAreBack(null));

    /// <summary>Shrinks the label until no ball is in flight.</summary>
    public void Hide()
    {
        StopAllRoutines();
        isHidden = true;
        StartRoutine(GrowWhenBallsAreBack(StartRoutine(Motions.ScaleTo(SceneObject, Vector2.Zero, animationVelocity))));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        text = SceneObject.Require<Text>();
        originalScale = SceneObject.LocalScale;
    }

    protected override void OnStarted() => SetPositionForEdges();

    protected override void OnFrame()
    {
        var volley = ShootHandler.instance;
        if (volley.isShooting)
        {
            // A ball collected during the launching takes the count below zero.
            ShowCount(Math.Max(volley.ballsToShoot, 0));
            if (!isHidden && volley.ballsToShoot == 0)
                Hide();
        }
        else if (!isHidden)
        {
            ShowCount(volley.ammos);
        }
        SetPositionForEdges();
    }

    void ShowCount(int count)
    {
        if (count == _shownCount)
            return;

        _shownCount = count;
        textToShow = count.ToString(CultureInfo.InvariantCulture);
        text.Value = "x" + textToShow;
    }

    void SetPositionForEdges()
    {
        float left = GameBounds.instance.BottomLeftCorner.X + wallOffset;
        float right = GameBounds.instance.BottomRightCorner.X - wallOffset;
        float x = SceneObject.Parent!.Position.X;
        SceneObject.LocalPosition = new((Math.Clamp(x, left, right) - x) * offsetToScreen, 0);
    }

    IEnumerator<Wait> GrowWhenBallsAreBack(Routine? shrinking)
    {
        while (BallsContainer.instance.ChildCount > 0)
            yield return Wait.Frame;

        // After a very short volley the two would pull against each other for ever.
        shrinking?.Stop();
        isHidden = false;
        SetPositionForEdges();
        yield return Wait.For(Motions.ScaleTo(SceneObject, originalScale, animationVelocity));
    }
}
