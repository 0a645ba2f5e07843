using Plinkara.Scripts.GUIScripts.Buttons;

namespace Kestrun.Scripts.AddOns;

/// <summary>Tells whether the first game has been started. Starting it is left to <see cref="PlayButton"/>.</summary>
public sealed class PK_AutoStartFirstTime : Component
{
    public const string FirstTimePlayString = PlayButton.FirstTimePlayString;

    public static int TimePlayed
    {
        get => PlayButton.TimePlayed;
        set => PlayButton.TimePlayed = value;
    }

    public static bool FirstTimePlayed => PlayButton.FirstTimePlayed;
}
