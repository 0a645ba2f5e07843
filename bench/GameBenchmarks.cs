using BenchmarkDotNet.Attributes;
using Bumpvale.Content;
using Bumpvale.Harness;
using Plinkara.Scripts;
using SkiaSharp;

namespace Bumpvale.Bench;

/// <summary>
/// One frame of a late game: 500 balls in flight among 49 bricks, below the HUD, at 540 by 960. With drawing it should
/// cost at most 1.5 times the bare loop; without, at most a hundredth of the 16.7 ms that it stands for. Aiming should
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GameBenchmarks
{
    const int Width = 540;
    const int Height = 960;
    const int BallCount = 500;

    readonly SKPaint _paint = new() { IsAntialias = true };
    SKSurface? _surface;
    SKTextBlob[] _numbers = [];
    Brick[] _bricks = [];
    TestApp _app = null!;
    int _frame;

    [GlobalSetup(Target = nameof(BareDrawing))]
    public void SetUpBareDrawing()
    {
        _surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var font = new SKFont(SKTypeface.FromStream(PackagedFiles.Open("Rubik-Bold.ttf")), 30);
        _numbers = [.. Enumerable.Range(900, 49).Select(number => SKTextBlob.Create($"{number}", font)!)];
    }

    [GlobalSetup(Target = nameof(WholeFrame))]
    public void SetUpWholeFrame()
    {
        SetUpVolley();
        _app.App.Display.AttachOffscreen(Width, Height);
    }

    [GlobalSetup(Target = nameof(FrameWithoutDrawing))]
    public void SetUpVolley()
    {
        _app = TestApp.Play(Board.LateGame);
        _bricks = [.. _app.Bricks];

        // A lid on the floor keeps the volley in flight, and its balls hitting bricks, for as long as it is measured.
        Scene.Add(new() { LocalPosition = new(0, BoardLayout.Floor - 0.45f) })
            .Attach(new BoxCollider { Size = new(9, 1) });
        _app.Shoot(61);
        while (ShootHandler.instance.isShooting)
            StepVolley();
    }

    [GlobalSetup(Target = nameof(AimingFrame))]
    public void SetUpAiming()
    {
        _app = TestApp.Play(Board.LateGame);
        _app.App.Display.AttachOffscreen(Width, Height);
        _app.Aim(0);
    }

    [GlobalCleanup]
    public void CleanUp() => _app?.Dispose();

    [Benchmark(Baseline = true)]
    public void BareDrawing()
    {
        var canvas = _surface!.Canvas;
        canvas.Clear(new SKColor(0xFF171A33));
        for (int i = 0; i < _numbers.Length; i++)
        {
            var (x, y) = (6 + i % 7 * 76.1f, 215 + i / 7 * 76.1f);
            _paint.Color = new SKColor(255, (byte)(5 * i), 121);
            canvas.DrawRoundRect(x, y, 71.3f, 71.3f, 12, 12, _paint);
            _paint.Color = SKColors.Black;
            canvas.DrawText(_numbers[i], x + 8, y + 46, _paint);
        }

        _paint.Color = SKColors.White;
        _frame++;
        for (int i = 0; i < BallCount; i++)
            canvas.DrawCircle(10 + (i * 37.3f + _frame % 1000) % 520, 150 + i * 1.3f, 9.6f, _paint);
    }

    [Benchmark]
    public void WholeFrame() => StepVolley();

    [Benchmark]
    public void FrameWithoutDrawing() => StepVolley();

    [Benchmark]
    public void AimingFrame() => _app.MoveTo(new(140 + 8 * (_frame++ % 100), 900));

    void StepVolley()
    {
        foreach (var brick in _bricks)
        {
            if (brick.life < 100)
                brick.SetLife(999, isDouble: false);
        }

        _app.Step();
        if (!ShootHandler.instance.isShooting && BallsContainer.instance.ChildCount != BallCount)
            throw new InvalidOperationException("The volley has lost balls, so the frame is not the one to measure.");
    }
}
