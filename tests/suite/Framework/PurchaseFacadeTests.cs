/*
 * Tests the purchase facade KorvelIAPServices together with the button and product view built on
 * it. Install puts a SlowManager behind the facade; it records each purchase request and keeps the
 * callbacks, so a test decides when and how often a purchase is answered. AddButton supplies a
 * shop button whose events write to the same _calls list, and comparing that list checks both what
 * happened and in which order.
 */
using KorvelSDK;
using VXKit.Ads;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Tests.Framework;

public sealed class PurchaseFacadeTests
{
    readonly KorvelIAPProduct _product = new() { _packageID = "pack", _googleProductID = "product" };
    /// <summary>
    /// Shared by the manager, the button events and the tests. xUnit creates a new instance of the
    /// class for each test case, so the list starts empty.
    /// </summary>
    readonly List<string> _calls = [];

    [Fact]
    public void Without_a_manager_or_advertising_a_click_starts_and_fails_at_once()
    {
        using var app = TestApp.WithScene();
        KorvelIAPServices.PurchaseProcessStarted += pending => _calls.Add($"pending {pending}");
        AddButton(usePackageID: true);

        app.Tap("N/A");
        KorvelIAPServices.Restore(null, _calls.Add);

        // The pending flag changes before the matching button event, on the way in and on the way
        // out. Restore adds the last entry through its failure callback, while its null success
        // callback goes unused.
        Assert.Equal(["pending True", "started", "pending False", "failed", "IAP system not available."], _calls);
        Assert.Contains("[KorvelIAPServices]: PurchasePackage failed. No active IAP manager.", app.Log.Warnings);
    }

    [Theory]
    [InlineData(true, "package pack")]
    [InlineData(false, "product product")]
    public void A_pending_purchase_holds_off_advertisements_and_further_clicks(bool usePackageID, string request)
    {
        using var app = TestApp.Start(TestSetup.Services);
        // Advertisements must be allowed beforehand; otherwise the check for False during the
        // purchase would pass without the purchase having caused it.
        app.RunUntil(() => AdNetworksManager.Initialized && AdNetworksManager.instance.IsAdsAllowed());
        var manager = Install();
        AddButton(usePackageID);

        app.Tap("$1");
        // The first purchase is unanswered, so this tap must produce neither a started event nor a
        // second request.
        app.Tap("$1");
        Assert.False(AdNetworksManager.instance.IsAdsAllowed());
        manager.Succeed!("pack");
        // The first answer settles the purchase. The repeated success and the late failure must be
        // ignored, leaving a single success in the list.
        manager.Succeed("pack");
        manager.Fail!("pack", "late");

        Assert.Equal(["started", request, "success"], _calls);
        Assert.True(AdNetworksManager.instance.IsAdsAllowed());
    }

    [Fact]
    public void A_product_view_follows_the_price_pays_its_reward_and_hides_without_a_price()
    {
        using var app = TestApp.WithScene();
        var manager = Install();
        // Install has already created the instance. Calling this again must not double the price
        // updates, and $2 is indeed heard once.
        KorvelIAPServices.CreateInstance();
        var view = Scene.Add(new SceneObject()).Attach(new KorvelIAPProductView
        {
            product = _product,
            rewardAmount = new() { _value = 1500 },
            onPriceUpdated = { _calls.Add },
            onRewardAmountUpdated = { _calls.Add },
            onPurchaseSuccess = { amount => _calls.Add($"got {amount}") },
        });

        manager.SetPrice("$2");
        view.Purchase();
        manager.Succeed!("pack");
        // The view passes N/A to its listeners first and then hides itself.
        manager.SetPrice("N/A");
        Assert.Equal(["$1", "1500", "$2", "package pack", "got 1500", "N/A"], _calls);

        _calls.Clear();
        // Reactivating the view makes it report price and reward again and, as the price is still
        // N/A, hide once more. That is why the later $3 is not heard.
        view.SceneObject.Active = true;
        manager.SetPrice("$3");
        Assert.Equal(["N/A", "1500"], _calls);
        Assert.False(view.SceneObject.Active);
    }

    [Fact]
    public void The_mock_manager_restores_a_customer_who_reads_as_thirteen_lines()
    {
        using var app = TestApp.WithScene();
        KorvelIAPServices.ActiveManager = new KorvelIAPEditorManager();

        KorvelIAPServices.Restore(customer => _calls.AddRange(customer.ToString()!.Split('\n')), null);

        Assert.Equal(13, _calls.Count);
        // The indexes rely on the line order of ToString, so adding or moving a line there means
        // changing them here.
        Assert.Equal("AllPurchasedProductIdentifiers: editor_premium_pack, editor_coin_pack", _calls[1]);
        Assert.Equal($"AllPurchaseDates: editor_coin_pack={Time.UtcNow.AddDays(-3)}", _calls[7]);
        Assert.Equal("SubscriptionsByProductIdentifier: None", _calls[11]);
        Assert.Matches(@"^test\$\d\.\d\d$", KorvelIAPServices.GetLocalizedPrice("pack"));
    }

    /// <summary>
    /// Returns the manager so that the test can answer purchases and change prices through it.
    /// </summary>
    SlowManager Install()
    {
        var manager = new SlowManager(_calls);
        KorvelIAPServices.ActiveManager = manager;
        KorvelIAPServices.CreateInstance();
        KorvelIAPServices.Init();
        return manager;
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so both Out calls have assigned button and price
    /// before the initialiser reads them. The label starts empty and is filled with the price,
    /// which is the text that the tests tap.
    /// </summary>
    void AddButton(bool usePackageID) => Scene.Add(ScreenCanvas(
        "Shop",
        0,
        TextButton("", ButtonStyle.Reward).Out(out Button button).Out(out Text price).With(new KorvelIAPButton
        {
            _product = _product,
            _button = button,
            _priceText = price,
            _usePackageID = usePackageID,
            _onPurchaseStarted = { () => _calls.Add("started") },
            _onPurchaseSuccess = { () => _calls.Add("success") },
            _onPurchaseFailed = { () => _calls.Add("failed") },
        })));

    /// <summary>
    /// Answers nothing by itself: a purchase stays pending until the test invokes Succeed or Fail.
    /// </summary>
    sealed class SlowManager(List<string> calls) : KorvelIAPManagerBase
    {
        string _price = "$1";

        /// <summary>
        /// Null until a purchase has been requested; a further request replaces both callbacks.
        /// </summary>
        public Action<string>? Succeed { get; private set; }

        public Action<string, string>? Fail { get; private set; }

        public void SetPrice(string price)
        {
            // The price must be stored before the event is raised, because listeners that respond
            // by calling GetLocalizedPrice would otherwise read the old one.
            _price = price;
            RaiseProductsUpdated();
        }

        public override void Initialize() { }

        public override void PurchasePackage(string id, Action<string>? onSuccess, Action<string, string>? onFailure) =>
            Hold($"package {id}", onSuccess, onFailure);

        public override void PurchaseProduct(string id, Action<string>? onSuccess, Action<string, string>? onFailure) =>
            Hold($"product {id}", onSuccess, onFailure);

        public override void Restore(Action<object>? onComplete, Action<string>? onFailure) { }

        public override string GetLocalizedPrice(string packageId) => _price;

        public override void OnUpdate() { }

        void Hold(string request, Action<string>? onSuccess, Action<string, string>? onFailure)
        {
            calls.Add(request);
            (Succeed, Fail) = (onSuccess, onFailure);
        }
    }
}
