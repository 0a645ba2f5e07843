using System.Globalization;

namespace Plinkara.Scripts;

/// <summary>
/// A cell that loses one hit point for each hit, shows what is left, and falls off the board at zero.
/// </summary>
public sealed class Brick : Component, IContactListener
{
    public const string SpawnClip = "brick_spawn";
    public const string HitClip = "brick_hit";

    const int RowsPerDoubleRow = 10;
    const float BlendSeconds = 0.1f;
    const float FallSeconds = 2;
    const float MaxFallTorque = 100;
    const int FallingOrderBoost = 10;

    public required SpriteRenderer spriteRenderer;
    public required SpriteRenderer spriteRendererLight;
    public required Text lifeText;
    public required Template<HitParticle> hitParticleTemplate;

    Canvas _cnv = null!;
    Animator _animationController = null!;
    Routine? _blend;
    Color _blendTarget;
    float _blendProgress;
    bool isLifeSet;
    bool _isBroken;

    /// <summary>Lasers take it below zero while the brick falls.</summary>
    public int life { get; private set; }

    public bool IsDoubleLife { get; private set; }

    /// <summary>Without this call a brick takes its hit points from the score when it starts.</summary>
    public void SetLife(int lifeToSet, bool isDouble)
    {
        (life, IsDoubleLife, isLifeSet) = (lifeToSet, isDouble, true);
        ShowLife();
        SetColorBasedOnLife();
    }

    public void TakeDamage()
    {
        life--;
        if (life > 0)
        {
            // In a late game a brick is hit several times a frame, so each hit redirects the one running blend.
            (_blendTarget, _blendProgress) = (getTargetColorBasedOnLife(), 0);
            if (_blend is not { IsRunning: true })
                _blend = StartRoutine(Blend());
        }
        else if (!_isBroken)
        {
            _isBroken = true;
            StartRoutine(Fall());
        }

        if (life >= 0)
            ShowLife();
        if (GameManager.instance.IsShowBrickHit)
            _animationController.Play(HitClip);
    }

    public void OnContact(Contact contact)
    {
        if (TagManager.GetTag(contact.OtherObject) != Tag.BALL)
            return;

        TakeDamage();
        SoundsManager.instance.PlayBrickHitAudio();
    }

    public void SetColorBasedOnLife() => _SetColor(getTargetColorBasedOnLife());

    /// <summary>
    /// Life is measured against the score, so a brick that is never hit still drifts along the gradient.
    /// </summary>
    public Color getTargetColorBasedOnLife()
    {
        int max = ScoreHandler.instance.score * (IsDoubleLife ? 2 : 1);
        return ColorsManager.instance.GetColor(IsDoubleLife, life < max ? (life - 1f) / max : 1);
    }

    public void _SetColor(Color color)
    {
        var (hue, saturation, value) = color.ToHsv();
        spriteRenderer.Color = color;
        spriteRendererLight.Color = Color.FromHsv(hue, Maths.Clamp01(saturation - 0.1f), Maths.Clamp01(value + 0.2f));
    }

    public void IncreaseSortingOrder(int amount)
    {
        spriteRenderer.SortingOrder += amount;
        spriteRendererLight.SortingOrder += amount;
        _cnv.SortingOrder += amount;
    }

    public HitParticle CreateHitParticle() => hitParticleTemplate.Instantiate(position: SceneObject.Position);

    protected override void OnCreate()
    {
        _cnv = lifeText.GetInParents<Canvas>()!;
        _animationController = SceneObject.Require<Animator>();
    }

    protected override void OnEnabled() => _animationController.Play(SpawnClip);

    protected override void OnStarted()
    {
        if (isLifeSet)
            return;

        bool isDouble = ScoreHandler.instance.IsScoreMultipleOf(RowsPerDoubleRow);
        SetLife(ScoreHandler.instance.score * (isDouble ? 2 : 1), isDouble);
    }

    void ShowLife() => lifeText.Value = life.ToString(CultureInfo.InvariantCulture);

    IEnumerator<Wait> Blend()
    {
        while (_blendProgress < 1)
        {
            _blendProgress += Time.Delta / BlendSeconds;
            _SetColor(Color.Lerp(spriteRenderer.Color, _blendTarget, _blendProgress));
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerator<Wait> Fall()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.FixedStep;

        IncreaseSortingOrder(FallingOrderBoost);
        SceneObject.Require<Collider>().Enabled = false;
        var body = SceneObject.Require<Body>();
        body.Kind = BodyKind.Dynamic;
        body.AddTorque(Chance.Effects.Range(-MaxFallTorque, MaxFallTorque));

        yield return Wait.Seconds(FallSeconds);
        SceneObject.Require<RowObject>().DestroySelf();
    }
}
