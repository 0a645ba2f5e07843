/*
 * Loads app-open ads through the inventory and shows each as a placard. Load hands the app an Ad
 * object, which is good for one Show and reports its outcome through posted events.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>App-open advertisements, as placards.</summary>
sealed class LocalAppOpenAds(AdInventory inventory) : IAppOpenAds
{
    public void Initialize(Action onDone) => Time.After(inventory.Section.AnswerDelaySeconds, onDone);

    public void Load(string adUnitId, Action<IAppOpenAd> onLoaded, Action<string> onError) => inventory.Request(
        AdKind.AppOpen,
        adUnitId,
        creative => onLoaded(new Ad(inventory, adUnitId, creative)),
        error => onError(error.Message));

    sealed class Ad(AdInventory inventory, string adUnitId, Creative creative) : IAppOpenAd
    {
        public event Action? Closed;

        public event Action<string>? FailedToOpen;

        public bool CanShow { get; private set; } = true;

        public void Show()
        {
            // Worked out before CanShow is cleared below. An ad is thus spent by its first Show,
            // even if another placard is in the way or the display fails.
            bool opens = CanShow && Placard.Current is null && !inventory.FailsToDisplay(AdKind.AppOpen, adUnitId);
            CanShow = false;
            if (opens)
                Placard.Show(AdKind.AppOpen, creative, inventory.Section.CloseAfterSeconds, _ => App.Post(RaiseClosed));
            else
                App.Post(() => FailedToOpen?.Invoke("It cannot be displayed."));
        }

        /// <summary>
        /// Bars a later Show but does not close a placard that is already up.
        /// </summary>
        public void Destroy() => CanShow = false;

        void RaiseClosed() => Closed?.Invoke();
    }
}
