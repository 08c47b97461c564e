using HexBurst.Board;
using HexBurst.Levels;

namespace HexBurst.Launch;

/// <summary>
/// The game's static state (the gameplay flags, the mode choice, scene singletons, the colour history) put
/// back to its start values. A real run starts with them so; tests start every run with this.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        Play.BubbleManager.ResetStatics();
        Screens.GUIMANAGER.ResetStatics();
        Screens.LevelMANAGER.ResetStatics();
        Bubble.ResetStatics();
        SingletonRegistry.ResetAll();
        FastStringReader.ResetStatics();
        Services.ServiceStatics.Reset();
        Services.AdBreaks.ResetStatics();
        Editor.OwnPlay.ResetStatics();
        Daily.DailyPlay.ResetStatics();
        Play.HintOffer.ResetStatics();
        Editor.EditorSession.ResetStatics();
        Replays.LevelTape.ResetStatics();
    }
}
