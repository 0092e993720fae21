using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>Registers the interface templates loaded by path ("Prefabs/UI/..."), once at start-up.</summary>
public static class FormTemplates
{
    public static readonly string[] Paths =
    [
        OverlayTemplate.Path, MessBoxTemplate.Path, TipPanelTemplate.Path, FxTemplates.CoinAnmPath, FxTemplates.FpsShowPath,
        OptionTemplate.Path, PayTableTemplate.Path, ProfileTemplate.Path,
    ];

    /// <summary>
    /// Adds the overlay ("Prefabs/UI/InGameUI"), the inbox ("Prefabs/UI/MessBox"), the credit tip
    /// ("Prefabs/UI/TipPanel"), the coin flight ("Prefabs/UI/CoinAnm"), the frame-rate read-out
    /// ("Prefabs/UI/FPSShow"), the options form ("Prefabs/UI/Option"), the pay table ("Prefabs/UI/PayTable") and the
    /// profile forms ("Prefabs/UI/PlayerInfo"). Register the art first: templates take their pictures when first built.
    /// </summary>
    public static void RegisterAll(ResourceRegistry registry)
    {
        registry.RegisterTemplate(OverlayTemplate.Path, OverlayTemplate.Build);
        registry.RegisterTemplate(MessBoxTemplate.Path, MessBoxTemplate.Build);
        registry.RegisterTemplate(TipPanelTemplate.Path, TipPanelTemplate.Build);
        registry.RegisterTemplate(FxTemplates.CoinAnmPath, FxTemplates.BuildCoinAnm);
        registry.RegisterTemplate(FxTemplates.FpsShowPath, FxTemplates.BuildFpsShow);
        registry.RegisterTemplate(OptionTemplate.Path, OptionTemplate.Build);
        registry.RegisterTemplate(PayTableTemplate.Path, PayTableTemplate.Build);
        registry.RegisterTemplate(ProfileTemplate.Path, ProfileTemplate.Build);
    }
}
