namespace Bumpvale.Harness;

// Scripted input. Positions are screen pixels from the lower-left corner, and every call runs the frames it needs.
public sealed partial class TestApp
{
    public void MoveTo(Vector2 position)
    {
        App.Input.MovePointer(position);
        Step();
    }

    /// <summary>Travels there over several frames, as a hand does.</summary>
    public void GlideTo(Vector2 position, int frames = 8)
    {
        var from = App.Input.Position;
        for (int frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, position, frame / (float)frames));
    }

    public void Press(Vector2 position)
    {
        App.Input.MovePointer(position);
        App.Input.PressPointer();
        Step();
    }

    public void Release()
    {
        App.Input.ReleasePointer();
        Step();
    }

    public void Tap(Vector2 position)
    {
        Press(position);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Press(from);
        GlideTo(to, frames);
        Release();
    }

    public void PressKey(Key key)
    {
        App.Input.PressKey(key);
        Step();
    }
}
