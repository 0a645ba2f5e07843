using Bumpvale.Content;
using Plinkara.Scripts;

namespace Bumpvale.Tests.Game;

public sealed class PauseAtTheEndTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_pressed_as_the_game_is_lost_gives_way_to_the_offer_or_the_end(bool isVideoReady)
    {
        using var app = TestApp.Play(Board.AboutToLose.ToSetup().WithAds(new() { NoFill = isVideoReady ? [] : ["*"] }));
        if (isVideoReady)
            app.RunUntilAdsLoaded();

        // The press and the loss fall in one frame: the press is routed first, the rows meet the line in its steps.
        app.Do(() =>
        {
            GUIManager.instance.ShowPauseGUI();
            GameManager.instance.GameOver();
        });
        app.Run(1);

        Assert.Equal(1, Time.Scale);
        Assert.False(GUIManager.instance.pauseGUI.SceneObject.Active);
        app.Tap(isVideoReady ? "No thanks" : "Play again");
    }
}
