/*
 * Builds the shop in two halves that share one shelf. Build makes the hidden page and hands the
 * shelf out, and Stock passes a shelf to the ShopHandler together with the skins and two
 * templates. Build therefore has to run first, and Stock needs its shelf for the cards to land on
 * the page. The card template also wires the parts it creates into the fields of its Skin.
 */
using Plinkara.Scripts;
using Plinkara.Scripts.GUIEffects;
using Plinkara.Scripts.GUIScripts.ShopGUI;
using static Bumpvale.Content.Localized;
using static Bumpvale.Content.ScreenParts;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The shop: a card for each skin, and coins for a video.</summary>
static class ShopScreen
{
    const float CardRadius = 38;

    static readonly Vector2 CardSize = new(232, 292);
    static readonly Vector2 OutOfSight = new(100, 100);
    static readonly Sprite CardFace = Shapes.Rounded(CardRadius);
    static readonly Sprite CardOutline = Shapes.Outline(CardRadius, 9);

    /// <summary>
    /// As and Out capture the parts while Holding builds them, and the initializer in With stores
    /// them in the Skin. The chain runs from left to right, so a part has to be captured before
    /// With can use it. The edge is as tall as the card but starts at scale (0, 1), which gives it
    /// no width. The curve starts at 1, reaches 0 halfway and is back at 1 at the end.
    /// </summary>
    static readonly Template<Skin> SkinCard = new("Skin", () => Clickable(null, Color.Clear)
        .Holding(
            Group("Face").With(new Image { Sprite = CardFace, Color = Palette.Panel }).As(out var face).Holding(
                Icon(BoardArt.Ball, 132).Out(out Image picture),
                Icon(Icons.Lock, 108, Palette.Muted).At(Anchor.Centre, 0, 34).Out(out Image padlock),
                new SceneObject("Price").Sized(168, 60).At(Anchor.Bottom, 0, 26).As(out var price).Holding(
                    Icon(Look.Coin, 46).At(Anchor.Left),
                    Number(48).Placed(AnchoredRect.Fill(left: 56)).Out(out Text cost)),
                Icon(CardOutline, 0, Palette.Mint).Placed(AnchoredRect.Fill()).As(out var outline)),
            Icon(Shapes.Pill, 0, Palette.Raised).Sized(14, CardSize.Y).As(out var edge))
        .With(new Skin
        {
            _mainPanel = face,
            _lineFlip = edge,
            _skinImage = picture,
            _lock = padlock,
            _costText = cost,
            _costTransform = price,
            _panelActive = outline,
            _curve = new(new(0, 1), new(0.5f, 0), new(1, 1)),
        })
        .Set<Skin>(card => card._lineFlip.LocalScale = Vector2.UnitY)
        .WithClickSounds());

    static readonly Template<ShopItem> SkinBall = new("SkinBall", () =>
        LauncherSetup.Skin().Out(out SpriteRenderer picture).With(new ShopItem { sprite = picture }));

    /// <param name="shelf">Where the cards go.</param>
    public static SceneObject Build(GUIManager gui, out SceneObject shelf)
    {
        // Made before the page, because the back button needs a method of this component. The
        // dialog is held by the page itself and not by the column, so it takes no room among the
        // cards.
        var shop = new ShopGUI { panelNotEnoughCoins = NotEnoughCoins() };
        // Four cards of 232 and three gaps of 24 make the shelf 1000 wide; another column or a
        // wider card has to be weighed against the width of the screen.
        shelf = new SceneObject("Shelf").With(new GridLayout { Columns = 4, CellSize = CardSize, Spacing = new(24) });
        // The back button runs two methods in order, first the shop's own and then the one that
        // shows the main menu; the cast is there because C# cannot add bare method names. Moving
        // the column down by half the bar's height centres it in the space below the bar, and the
        // 20 raises it slightly.
        return Page(
                "Shop",
                TopBar(
                    IconButton(Icons.Back, (Action)shop.OnBackButtonClick + gui.ShowMainMenuGUI)
                        .At(Anchor.Left, Margin)
                        .OnBackKey(),
                    Caption("txt_ball_skins", 68).Sized(580, 100).At(Anchor.Centre, -72),
                    Purse()),
                Column(64, shelf.FadesIn(), CoinsForVideo().With(new CoinPack()).PopsIn(0.1f))
                    .At(Anchor.Centre, 0, -TopBarHeight / 2 + 20))
            .Holding(shop.panelNotEnoughCoins)
            .With(shop, new GUICanvas())
            .Hidden();
    }

    /// <summary>The side of the shop that works while it is closed, too.</summary>
    public static SceneObject Stock(SceneObject shelf) => new SceneObject("ShopStock")
        .With(
            new ShopHandler
            {
                _skins = SkinArt.All,
                _container = shelf,
                _skinTemplate = SkinCard,
                _playerTemplate = SkinBall,
            },
            new ScrollHandler { Enabled = false })
        .Holding(new SceneObject("SkinBalls") { LocalPosition = OutOfSight }.With(new ShopBallsContainer()));

    static SceneObject NotEnoughCoins()
    {
        // The button's lambda captures this variable, not its value, so it may refer to a dialog
        // that is still being built. By the time of a click the variable holds the finished
        // object.
        SceneObject dialog = null!;
        return dialog = Dialog(
            "NotEnoughCoins",
            Icon(Look.Coin, 170),
            Title("txt_not_enough_coins"),
            BodyCopy("txt_not_enough_coins_body"),
            Gap(8),
            RaisedButton("txt_got_it", () => dialog.Active = false).OnBackKey());
    }
}
