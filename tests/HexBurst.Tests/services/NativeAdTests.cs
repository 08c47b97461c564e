/*
 * Follows a native ad from the panel's request to its parts on screen. The network answers on the
 * events' thread, where the ad is kept and a flag is raised; the next frame fills in the texts and
 * sprites, shows the panel and registers the parts with the ad. The unit to ask for comes from the
 * start-up services, so a scene with the panel alone requests nothing.
 */
using System.Numerics;
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Services;
using HexBurst.StandIns;

namespace HexBurst.Tests.Services;

public sealed class NativeAdTests
{
    [Fact]
    public void Without_a_native_unit_nothing_is_requested_and_the_panel_stays_hidden()
    {
        Native panel = null!;
        // The scene is laid out inside the constructor, so panel is set by the time the
        // constructor returns.
        using var s = new ServicesRun(startup: scene => panel = ServicesLayout.AddNativePanelTo(scene, Vector3.Zero));

        s.Run.Tick();
        s.Advance(TimeSpan.FromMinutes(1));
        s.Run.Run(3);

        Assert.Null(Native.idNative);
        Assert.Empty(s.Ads.NativeLoaders);
        Assert.False(panel.adNativePanel!.ShownSelf);
    }

    [Fact]
    public void An_ad_from_the_networks_thread_is_drawn_in_the_next_frame_and_only_once()
    {
        Native panel = null!;
        using var s = new ServicesRun(startup: scene =>
        {
            // Brings the ad set-up that fills Native.idNative; without it the panel would request
            // nothing, as in the test above.
            ServicesLayout.AddTo(scene);
            panel = ServicesLayout.AddNativePanelTo(scene, Vector3.Zero);
        });
        s.Run.Tick();
        var loader = Assert.Single(s.Ads.NativeLoaders);
        Assert.Equal((NativeAdKinds.Unified, 1), (loader.Kinds, loader.LoadCalls));

        s.Advance(s.Switches.AdLoadTime);

        // The events ran on another thread, so the checks that follow show what the handler may do
        // there: keep the ad and raise the flag, but leave the scene's objects alone until a
        // frame.
        Assert.NotEqual(Environment.CurrentManagedThreadId, s.Events.LastThreadId);
        var ad = Assert.IsType<HouseNativeAd>(panel.adNative);
        Assert.True(panel.nativeLoaded);
        Assert.Equal("", panel.adHeadline!.Text);
        Assert.Null(panel.adIcon!.Sprite);
        Assert.False(panel.adNativePanel!.ShownSelf);
        Assert.Empty(ad.Registered);

        s.Run.Tick();

        Assert.Equal((ad.Icon(), ad.AdChoicesLogo()), (panel.adIcon.Sprite, panel.adChoices!.Sprite));
        Assert.Equal((ad.Headline(), ad.CallToAction(), ad.Advertiser()), (panel.adHeadline.Text, panel.adCallToAction!.Text, panel.adAdvertiser!.Text));
        Assert.True(panel.adNativePanel.ShownSelf);
        // The lists are compared in order, so this fixes the sequence of registration as well as
        // the pairing of each part with its object.
        Assert.Equal(
            [(NativeAdPart.Icon, panel.adIcon.Object), (NativeAdPart.AdChoicesLogo, panel.adChoices.Object), (NativeAdPart.Headline, panel.adHeadline.Object),
             (NativeAdPart.CallToAction, panel.adCallToAction.Object), (NativeAdPart.Advertiser, panel.adAdvertiser.Object)],
            ad.Registered);

        // A marker: had a later frame drawn the ad again, the ad's headline would replace this
        // text and the registrations would grow past five.
        panel.adHeadline.Text = "changed since";
        s.Run.Run(3);

        Assert.Equal(5, ad.Registered.Count);
        Assert.Equal("changed since", panel.adHeadline.Text);
    }
}
