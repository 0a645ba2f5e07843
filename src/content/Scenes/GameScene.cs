using Plinkara.Scripts;

namespace Bumpvale.Content;

/// <summary>The scene in which the game is played: the board, and the screens above it.</summary>
public static class GameScene
{
    public const string Name = "game";

    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Camera").With(new Camera()),
        BoardSetup.Build(),
        SdkContainer.BonusController.Build(),
        // Last, so that everything has started before it restores a game.
        new SceneObject("SaveState").With(new SaveStateController()),
    ];
}
