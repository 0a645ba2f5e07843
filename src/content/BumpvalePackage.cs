/*
 * Describes the whole game to the engine in one Package: theme, scenes, resources by path and
 * start-up hooks. Resources are given as callbacks, so a text is read or a template fetched only
 * when its callback runs.
 */
namespace Bumpvale.Content;

/// <summary>The game as it is shipped: its scenes in build order, its resources and its start-up hooks.</summary>
public static class BumpvalePackage
{
    /// <summary>
    /// The order of the scenes is part of the contract: a scene put in before the game would become
    /// the splash's target. In the dictionary the keys are evaluated at once, so those taken from a
    /// template's Name touch that template while Create runs; the values wait. A key given twice
    /// does not throw, the later entry replaces the earlier one, so check that a new path is not
    /// yet taken.
    /// </summary>
    public static Package Create() => new()
    {
        Theme = Look.Theme,
        // The splash goes on to the scene at index 1, which is the game.
        Scenes =
        [
            BootScenes.Splash,
            new(GameScene.Name, GameScene.Build),
            BootScenes.Studio,
            new(PrototypeScene.Name, PrototypeScene.Build),
        ],
        Resources = new Dictionary<string, Func<object>>
        {
            [VXKit.ConfigContainer.PATH_JSON_RES] = () => PackagedFiles.ReadText("Configs.json"),
            [Platform.IRemoteConfig.PackagedValuesResource] = () => PackagedFiles.ReadText("remote-config.json"),
            ["VXLocalization/langs"] = () => PackagedFiles.ReadText("langs.csv"),
            ["VXLocalization/languagesEnabled"] = () => PackagedFiles.ReadText("languagesEnabled.json"),
            [VXLocalization.LanguageAsset.ResourcePath] = () => Flags.EnabledLanguages.Value,
            [FairPlayPanels.HumanCheck.Name] = () => FairPlayPanels.HumanCheck,
            [FairPlayPanels.Gate.Name] = () => FairPlayPanels.Gate,
            [ConsentPanels.Legacy.Name] = () => ConsentPanels.Legacy,
            ["PreATT/PreATT"] = () => ConsentPanels.PrePrompt,
            [AdBreak.ResourcePath] = () => AdBreak.Template,
            [SdkContainer.Template.Name] = () => SdkContainer.Template,
            ["RewardBonusController/RewardBonusController"] = () => SdkContainer.BonusController,
            [nameof(NoInternetPopup)] = () => NoInternetPanel.Template,
            [MetaPopups.Container.Name] = () => MetaPopups.Container,
            [MetaPopups.Offer.Name] = () => MetaPopups.Offer,
            [MetaPopups.Confirmation.Name] = () => MetaPopups.Confirmation,
            [MetaPopups.Notification.Name] = () => MetaPopups.Notification,
            [VXKit.IosCompability.AudioBugDetector.ClipPath] =
                () => new SoundClip("probe", new Tone(Timbre.Sine, 60, 0.1f)),
        },
        StartHooks =
        [
            AppInit.OnRuntimeInitialized,
        ],
    };
}
