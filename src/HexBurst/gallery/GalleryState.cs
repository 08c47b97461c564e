namespace HexBurst.Gallery;

/// <summary>One screen of the gallery: its name on the command line, what it shows, and how the game is played to it.</summary>
public sealed record GalleryState(string Name, string Shows, Action<GalleryStage> SetUp);
