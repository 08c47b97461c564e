namespace HexBurst.Engine;

/// <summary>The kinds of native ad a loader asks for.</summary>
[Flags]
public enum NativeAdKinds
{
    None = 0,

    /// <summary>The one kind that carries every part: icon, AdChoices logo, headline, call-to-action, advertiser.</summary>
    Unified = 1,
}
