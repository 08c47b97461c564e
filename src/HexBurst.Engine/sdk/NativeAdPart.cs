namespace HexBurst.Engine;

/// <summary>The parts of a native ad that a scene object can show and register for clicks and impressions.</summary>
public enum NativeAdPart { Icon, AdChoicesLogo, Headline, CallToAction, Advertiser }
