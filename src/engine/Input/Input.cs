namespace Bumpvale.Engine;

/// <summary>The keys that the app listens to. <see cref="Back"/> is the phone's back key: Escape on a desktop.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Digit1,
    Space,
}

/// <summary>
/// The primary pointer (a finger, or the left mouse button) and the keyboard, as the game sees them in this frame.
/// Whatever an <see cref="Overlay"/> takes never shows here.
/// </summary>
public static class Input
{
    /// <summary>In screen pixels from the lower-left corner.</summary>
    public static Vector2 PointerPosition => Queue.Position;

    /// <summary>True from the frame of the press up to, but not in, the frame of the release.</summary>
    public static bool PointerHeld => Queue.IsHeld && Queue.GameOwnsPress;

    public static bool PointerPressed => Queue.WasPressed && Queue.GameOwnsPress;

    public static bool PointerReleased => Queue.WasReleased && Queue.GameOwnsPress;

    /// <summary>There is only ever one pointer, so this is 0 or 1.</summary>
    public static int TouchCount => PointerHeld || PointerReleased ? 1 : 0;

    /// <summary>Kept for hosts with several fingers; a desktop has one pointer either way.</summary>
    public static bool MultiTouchEnabled
    {
        get => Queue.MultiTouchEnabled;
        set => Queue.MultiTouchEnabled = value;
    }

    static InputQueue Queue => App.Current.Input;

    /// <summary>
    /// Tells that what stood under the pointer has gone by itself: a press that begins within this many seconds of real
    /// time was aimed at it, so neither the UI nor the game gets any part of that press. A press already held, and one
    /// that begins later, are not touched.
    /// </summary>
    public static void IgnorePressesFor(float seconds) => App.Current.Pointers.IgnorePressesFor(seconds);

    public static bool KeyPressed(Key key) => Queue.GameOwnsKeys && Queue.KeyPressed(key);
}
