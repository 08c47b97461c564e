using System.Numerics;
using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.Services;

namespace HexBurst.Scenes;

/// <summary>
/// The services' objects as the scenes hold them: the ad layer and its start-up set-up in the start-up
/// scene, game services and the toast in the menu, and a native-ad panel wherever one is wanted.
/// </summary>
public static class ServicesLayout
{
    public const int NativeOrder = 160;

    /// <summary>
    /// The start-up scene's services: AdsManager and ReelAds first, so the set-up of adInitialize (made last)
    /// finds them. The identifiers come from the services' settings file.
    /// </summary>
    public static void AddTo(Scene scene)
    {
        var run = scene.Runtime;
        var settings = ServiceSettings.Load(run.Store.Folder, run.Log);
        bool adsOff = settings.AdsOff || run.Store.GetInt(AdsManager.AdsOffKey) == 1;

        scene.Create("AdsManager").Add<AdsManager>(a => a.adsOff = adsOff);
        scene.Create("ReelAds").Add<ReelAds>(r => r.testMode = settings.TestMode);
        scene.Create("adInitialize").Add<adInitialize>(a => a.settings = settings);
    }

    /// <summary>The menu's services: sign-in when the menu starts (and the achievements screen), and the toast.</summary>
    public static (playServicesScript Play, NativeToolkitExample Toast) AddMenuServicesTo(Scene scene) =>
        (scene.Create("playServices").Add<playServicesScript>(), scene.Create("NativeToolkit").Add<NativeToolkitExample>());

    /// <summary>A native-ad panel centred at <paramref name="at"/>, hidden until an ad has filled it.</summary>
    public static Native AddNativePanelTo(Scene scene, Vector3 at)
    {
        var panel = scene.Create("adNativePanel");
        panel.Placement.Position = at;
        panel.Add<PanelView>(p => { p.Size = new Vector2(440, 120); p.Corner = 16; p.Color = UiPalette.Plate; p.Outline = UiPalette.BoardEdge; p.Order = NativeOrder; });

        var icon = Part(scene, panel, "adIcon", new Vector3(-170, 0, 0)).Add<SpriteView>(v => v.Order = NativeOrder + 1);
        var choices = Part(scene, panel, "adChoices", new Vector3(205, 45, 0)).Add<SpriteView>(v => v.Order = NativeOrder + 1);
        var headline = Part(scene, panel, "adHeadline", new Vector3(20, 25, 0)).Add<TextLabel>(t => { t.Size = 26; t.Color = UiPalette.Text; t.Order = NativeOrder + 1; });
        var advertiser = Part(scene, panel, "adAdvertiser", new Vector3(-30, -20, 0)).Add<TextLabel>(t => { t.Size = 18; t.Color = UiPalette.Text.WithAlpha(190); t.Order = NativeOrder + 1; });
        var button = Part(scene, panel, "adButton", new Vector3(140, -30, 0));
        button.Add<PanelView>(p => { p.Size = new Vector2(110, 36); p.Corner = 18; p.Color = UiPalette.Accent; p.Order = NativeOrder + 1; });
        var callToAction = Part(scene, button, "adCallToAction", Vector3.Zero).Add<TextLabel>(t => { t.Size = 20; t.Color = UiPalette.Night; t.Shadow = default; t.Order = NativeOrder + 2; });

        return scene.Create("Native").Add<Native>(n =>
        {
            n.adNativePanel = panel;
            n.adIcon = icon;
            n.adChoices = choices;
            n.adHeadline = headline;
            n.adAdvertiser = advertiser;
            n.adCallToAction = callToAction;
        });
    }

    private static SceneObject Part(Scene scene, SceneObject parent, string name, Vector3 at)
    {
        var part = scene.Create(name, parent);
        part.Placement.LocalPosition = at;
        return part;
    }
}
