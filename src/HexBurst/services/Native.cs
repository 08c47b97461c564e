using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// A panel that shows one native ad: requested when its scene starts, filled in the first frame after the
/// ad arrives. The ad arrives on the network's thread, so the handler only keeps it and raises
/// <see cref="nativeLoaded"/>; the widgets are touched in the frame step alone.
/// </summary>
public sealed class Native : Component
{
    public volatile INativeAd? adNative;
    public volatile bool nativeLoaded;

    /// <summary>The native ad unit; set by the start-up set-up, none until then (and none while ads are off).</summary>
    public static string? idNative { get => ServiceState.Current.idNative; set => ServiceState.Current.idNative = value; }

    public SceneObject? adNativePanel;
    public SpriteView? adIcon;
    public SpriteView? adChoices;
    public TextLabel? adHeadline;
    public TextLabel? adCallToAction;
    public TextLabel? adAdvertiser;

    protected override void OnCreated() => adNativePanel?.Show(false);

    protected override void OnSceneStart()
    {
        if (idNative is not { } unit) return;
        var loader = Run.Outside.Ads.CreateNativeAdLoader(unit, NativeAdKinds.Unified);
        loader.NativeAdLoaded += HandleNativeAdLoaded;
        loader.Load(new AdRequest());
    }

    protected override void OnFrame()
    {
        if (!nativeLoaded) return;
        nativeLoaded = false;
        if (adNative is not { } ad) return;

        var icon = ad.Icon();
        var logo = ad.AdChoicesLogo();
        string headline = ad.Headline();
        string callToAction = ad.CallToAction();
        string advertiser = ad.Advertiser();

        if (adIcon is not null) adIcon.Sprite = icon;
        if (adChoices is not null) adChoices.Sprite = logo;
        if (adHeadline is not null) adHeadline.Text = headline;
        if (adAdvertiser is not null) adAdvertiser.Text = advertiser;
        if (adCallToAction is not null) adCallToAction.Text = callToAction;

        if (adIcon is not null) ad.Register(NativeAdPart.Icon, adIcon.Object);
        if (adChoices is not null) ad.Register(NativeAdPart.AdChoicesLogo, adChoices.Object);
        if (adHeadline is not null) ad.Register(NativeAdPart.Headline, adHeadline.Object);
        if (adCallToAction is not null) ad.Register(NativeAdPart.CallToAction, adCallToAction.Object);
        if (adAdvertiser is not null) ad.Register(NativeAdPart.Advertiser, adAdvertiser.Object);

        adNativePanel?.Show(true);
    }

    private void HandleNativeAdLoaded(object? sender, NativeAdEventArgs args)
    {
        adNative = args.Ad;
        nativeLoaded = true;
    }
}
