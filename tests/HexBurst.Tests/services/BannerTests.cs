/*
 * Checks the three desktop banners and the switch that turns ads off, through the calls the game
 * makes on AdsManager and adInitialize. Ads arrive some time after the services start; Settle lets
 * that pass, so a call made before it meets a banner that is still empty. A tick after each show
 * or hide lets it take effect.
 */
using HexBurst.Engine;
using HexBurst.Services;
using HexBurst.StandIns;

namespace HexBurst.Tests.Services;

public sealed class BannerTests
{
    [Fact]
    public void The_three_banners_load_hidden_and_each_show_or_hide_acts_on_its_own_without_a_new_load()
    {
        using var s = new ServicesRun();
        s.Settle();
        var banners = s.Ads.Banners;
        Assert.Equal(
            [(BannerSize.Standard, BannerPosition.Top), (BannerSize.Standard, BannerPosition.Bottom), (BannerSize.Smart, BannerPosition.Bottom)],
            banners.Select(b => (b.Size, b.Position)));
        Assert.All(banners, b => Assert.True(b.HasAd && !b.Visible));

        s.Manager.showBannerbottomcentre();
        s.Manager.showSmartBannerbottom();
        s.Run.Tick();

        Assert.Equal([false, true, true], banners.Select(b => b.Visible));
        // Still one load each: showing uses the ad that is already there.
        Assert.All(banners, b => Assert.Equal(1, b.LoadCalls));
        var strip = banners[2].Strip!;
        // The smart banner spans the whole width of the world, the standard one keeps a fixed
        // width.
        Assert.Equal(s.Run.Camera.WorldWidth, strip.Get<PanelView>()!.Size.X);
        Assert.True(strip.Placement.Position.Y < 0 && banners[1].Strip!.Get<PanelView>()!.Size.X == DesktopBanner.StandardWidth);

        s.Startup.hidesmartAd();
        s.Run.Tick();

        Assert.Equal([false, true, false], banners.Select(b => b.Visible));
        Assert.Equal(1, s.Count(adInitialize.HideLargeNativeAd));
    }

    [Fact]
    public void A_banner_shown_before_its_ad_arrives_appears_when_it_does()
    {
        using var s = new ServicesRun();
        s.Manager.showBannertopcentre();
        s.Run.Tick();
        // The request is remembered while there is nothing to show, and met after Settle.
        Assert.False(s.Ads.Banners[0].Visible);

        s.Settle();

        Assert.True(s.Ads.Banners[0].Visible);
        Assert.True(s.Ads.Banners[0].Strip!.Placement.Position.Y > 0);
    }

    [Fact]
    public void Turning_ads_off_hides_the_banners_drops_a_pending_show_and_is_kept_in_the_store()
    {
        using var s = new ServicesRun();
        s.Manager.showBannerbottomcentre();
        s.Manager.ShowInterstitail();

        // Comes after two requests and before a third, so both a pending show and a new one are
        // covered.
        s.Manager.SetAdsOff(true);
        s.Manager.showBannerbottomcentre();
        s.Settle();

        Assert.False(s.Ads.Banners[1].Visible);
        // The interstitial asked for earlier must not open either once its ad has had time to
        // arrive.
        Assert.Null(s.Overlay.Current);
        Assert.Equal(1, s.Run.Store.GetInt(AdsManager.AdsOffKey));
    }
}
