using Plinkara.Scripts;
using Plinkara.Scripts.GUIScripts.InGameGUI;
using Plinkara.Scripts.GUIScripts.ShopGUI;

namespace Bumpvale.Content;

/// <summary>The scene in which the game is played: the board, and the screens above it.</summary>
public static class GameScene
{
    public const string Name = "game";

    public static IEnumerable<SceneObject> Build() =>
    [
        BoardSetup.Build().As(out var board),
        GameScreens.Build(bottomLine: board.Find("FloorLine")!),
        OneMoreChanceScreen.Build(),
        // After the HUD, which it measures when it starts.
        new SceneObject("Camera").With(new Camera(), new CameraAdjustField(), new ScreenScalerIgnore()),
        new SceneObject("ShopCamera").With(new Camera { Enabled = false }, new ShopCamera()),
        new SceneObject("EventSystem").With(new EventSystem()),
        new SceneObject("ScreenScaler").With(new ScreenScaler()),
        SdkContainer.BonusController.Build(),
        BoosterButtons.Holder(),
        DeveloperTools.Host(),
        // Last, so that everything has started before it restores a game.
        new SceneObject("SaveState").With(new SaveStateController()),
    ];
}
