using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// One of the game's own advertisements that the desktop stand-ins show in place of a network's ads: a
/// picture and texts for the full-screen page, a short line for a banner, and the parts of a native ad. The
/// page's card takes <see cref="Card"/> and its call to action <see cref="Accent"/>, the colours of what the
/// ad shows (a stage's), when it gives them.
/// </summary>
public sealed record HouseAd(
    string Headline,
    string Body,
    string BannerText,
    string CallToAction,
    string Advertiser,
    Sprite Picture,
    Sprite Icon,
    Rgba? Card = null,
    Rgba? Accent = null);
