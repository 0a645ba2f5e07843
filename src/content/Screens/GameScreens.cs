/*
 * Creates the GUIManager and fills its fields with the screens while it builds them, so that the
 * manager can reach each screen it is given.
 */
using Plinkara.Scripts;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>Puts the screens together: the HUD on one canvas, and on another all that may cover it.</summary>
static class GameScreens
{
    public static SceneObject Build(SceneObject bottomLine)
    {
        var gui = new GUIManager();
        // The message and the sound switch are made ahead because two places need the same object:
        // the HUD and the tutorial, and the HUD and the pause screen.
        var message = TutorialPrompts.Message();
        var pauseSound = PauseScreen.SoundSwitch();
        // The click sounds come last, since they reach just the buttons already in the tree. Stock
        // must follow ShopScreen.Build, which supplies the shelf.
        return new SceneObject("Screens")
            .With(gui)
            .Holding(
                ScreenCanvas("HudCanvas", ScreenOrder.Hud, HudScreen.Build(message, pauseSound).Out(out gui.inGameGUI)),
                ScreenCanvas(
                    "MenuCanvas",
                    ScreenOrder.Menus,
                    MainMenuScreen.Build(gui).Out(out gui.mainMenuGUI),
                    GameOverScreen.Build().Out(out gui.gameOverGUI),
                    ShopScreen.Build(gui, out var shelf).Out(out gui.shopGUI),
                    PauseScreen.Build(gui, pauseSound).Out(out gui.pauseGUI),
                    SettingsScreen.Build().Out(out gui.settingsGUI),
                    HowToPlayScreen.Build().Out(out gui.tutorialGUI)),
                ShopScreen.Stock(shelf),
                TutorialPrompts.Build(message, bottomLine))
            .WithClickSounds();
    }
}
