using KorvelSDK.Events.Game_Events;
using KorvelSDK.Variables;

namespace KorvelSDK.Cheats;

/// <summary>Opens the cheat panel after a series of quick taps on its button, if cheats are allowed.</summary>
public sealed class CheatTapDetector : Component
{
    public int requiredTaps = 10;

    /// <summary>The longest gap within a series, in seconds of scaled time.</summary>
    public float tapThreshold = 1.5f;

    public required GameEvent openCheatPanel;
    public required BoolVariable isCheatsAllowed;

    int tapCount;
    float lastTapTime;
    Button? button;

    protected override void OnCreate()
    {
        button = Get<Button>();
        if (button is null)
        {
            Log.Warning("CheatTapDetector requires a Button component.");
            return;
        }

        button.OnClick.AddListener(OnTap);
    }

    void OnTap()
    {
        tapCount = Time.Now - lastTapTime > tapThreshold ? 1 : tapCount + 1;
        Log.Info($"[CheatTapDetector] Taps: {tapCount}");
        lastTapTime = Time.Now;
        if (tapCount < requiredTaps)
            return;

        Activate();
        tapCount = 0;
    }

    void Activate()
    {
        if (!isCheatsAllowed.Value)
        {
            Log.Info("[CheatTapDetector] Cheats are not allowed.");
            return;
        }

        Log.Info("[CheatTapDetector] Activating cheats...");
        openCheatPanel.Raise();
    }
}
