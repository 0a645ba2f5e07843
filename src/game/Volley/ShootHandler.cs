using Kestrun.Scripts.AddOns;
using KorvelSDK.Cheats;

namespace Plinkara.Scripts;

/// <summary>Fires the volley on a release, one ball after another, and speeds it up when it lasts.</summary>
public sealed class ShootHandler : Published<ShootHandler>
{
    public const bool IS_AUTO_SPEEDUP = true;

    /// <summary>Seconds from the last launch to the automatic speed-up.</summary>
    public const float TimeBeforeSpeedUp = 2.5f;

    /// <summary>Seconds from the last return until a release fires again.</summary>
    public const float SHOOT_DELAY_AFTER_RETURN = 0.3f;

    const float WhileBallsFly = -1;

    static readonly AppLocal<Action?> ShootListeners = new();

    /// <summary>The balls of the next volley. One added while a volley launches joins it.</summary>
    public int ammos = 1;

    /// <summary>Seconds between two launches.</summary>
    public float shootRatio = 0.1f;

    public required PointerTrigger _fastForvardTrigger;

    /// <summary>What each ball is made from; by default, whatever the resting ball was made from.</summary>
    public Template? _ballMain;

    readonly DevelopmentMode _developmentMode = new();
    FirebaseRemoteCachedValue<int> _fastforward_speed = null!;
    float _lastBallReturnTime = WhileBallsFly;
    Routine? _autoSpeedUp;

    /// <summary>Raised by the release that fires, before the volley starts.</summary>
    public static event Action OnShoot
    {
        add => ShootListeners.Value += value;
        remove => ShootListeners.Value -= value;
    }

    public event Action? onSpeedUp;

    /// <summary>True until the volley's last ball has left.</summary>
    public bool isShooting { get; private set; }

    public int ballsToShoot { get; private set; }

    /// <summary>Counts every volley of the scene, also one that found nothing to hit and launched no ball.</summary>
    public int VolleysFired { get; private set; }

    public bool IsSpeedUp { get; private set; }

    public float speedupCoef => _fastforward_speed.Value * 0.01f + 1;

    public float speedUpMultiplier => IsSpeedUp ? speedupCoef : 1;

    public IEnumerator<Wait> ShootBalls()
    {
        yield return Wait.EndOfFrame;
        if (isShooting)
            yield return Wait.Frame;

        (isShooting, IsSpeedUp, ballsToShoot) = (true, false, ammos);
        VolleysFired++;
        float direction = Pointer.instance.lastRotation;
        for (int i = 0; i < ammos && !PK_StopBounceWhenComplete.instance.GetShootSessionCompletedStatus(); i++)
        {
            Launch(direction);
            ballsToShoot--;
            yield return Wait.Seconds(shootRatio / speedUpMultiplier);
        }
        EndShootSequence();
    }

    public void EndShootSequence()
    {
        if (BallsContainer.instance.ChildCount > 0)
            Character.instance.HideBallSprite();
        isShooting = false;
        _autoSpeedUp?.Stop();
        _autoSpeedUp = IS_AUTO_SPEEDUP ? StartRoutine(SpeedUpWhenSlow()) : null;
    }

    /// <summary>Every call multiplies the speed of the balls in flight once more.</summary>
    public void Speedup()
    {
        IsSpeedUp = true;
        onSpeedUp?.Invoke();
        _fastForvardTrigger.SceneObject.Active = false;
    }

    public void Reset()
    {
        StopAllRoutines();
        isShooting = false;
        ammos = 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _fastForvardTrigger.Down.AddListener(Speedup);
        _fastForvardTrigger.Up.AddListener(Speedup);
    }

    protected override void OnStarted()
    {
        _fastforward_speed = new("fastforward_speed", 100);
        _ballMain ??= (MainBall.instance?.GetInChildren<Ball>(includeInactive: true)?.SceneObject
            ?? Scene.Find(Tag.BALL))?.Template;
    }

    protected override void OnFrame()
    {
        if (!GameManager.instance.IsGameRunning)
            return;

        // Every desktop has a keyboard and a game's scores go out signed, so the key adds balls for debug users alone.
        if (Input.KeyPressed(Key.Digit1) && _developmentMode.IsDebugUser())
            ammos++;

        if (BallsContainer.instance.ChildCount > 0)
        {
            _lastBallReturnTime = WhileBallsFly;
            return;
        }

        if (_lastBallReturnTime < 0)
            _lastBallReturnTime = Time.Now;

        // The turn's own pause is as long as this one. A volley that beat it by a frame would skip a row.
        if (Time.Now - _lastBallReturnTime < SHOOT_DELAY_AFTER_RETURN || GameManager.instance.IsTurnRunning)
            return;

        if (Input.PointerReleased && Pointer.instance.isShotAllowed)
        {
            ShootListeners.Value?.Invoke();
            StartRoutine(ShootBalls());
        }
        _fastForvardTrigger.SceneObject.Active = false;
    }

    void Launch(float direction)
    {
        var muzzle = Pointer.instance.SceneObject.Position;
        _ballMain!.InstantiateObject(BallsContainer.instance.SceneObject, muzzle).Require<Ball>().Shoot(direction);
    }

    IEnumerator<Wait> SpeedUpWhenSlow()
    {
        for (float timePassed = 0; BallsContainer.instance.ChildCount > 0; timePassed += Time.Delta)
        {
            if (timePassed >= TimeBeforeSpeedUp && !IsSpeedUp)
            {
                Log.Info("Speeding up!");
                Speedup();
            }

            if (IsSpeedUp)
                yield break;
            yield return Wait.Frame;
        }
    }
}
