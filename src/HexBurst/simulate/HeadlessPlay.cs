using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Scenes;

namespace HexBurst.Simulate;

/// <summary>
/// A fresh run of the real play scene without a window, over a level text given in code. It has no outside
/// services: nothing in play waits on an ad or a sign-in, and a headless game shows none.
/// </summary>
public static class HeadlessPlay
{
    /// <summary>
    /// Starts the run on the play scene; the scene has not started (its first frame has not run). With a
    /// <paramref name="replay"/> the scene plays it back, mode and level included; <paramref name="record"/> records
    /// the level (in memory) as the window does.
    /// </summary>
    public static Runtime Start(string? levelText, int seed, string storeFolder, Replays.Replay? replay = null, bool record = false) =>
        Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = GameScenes.BuildList,
            WorldSize = World.Size,
            FirstScene = GameScenes.IndexOf(GameScenes.Levels),
            StoreFolder = storeFolder,
            LogToConsole = false,
            Seed = seed,
            Prepare = _ =>
            {
                Replays.LevelTape.Pending = replay;
                Replays.LevelTape.Recording = record;
            },
            Resources = r =>
            {
                if (levelText is not null) r.Register(GameLaunch.LevelTextName, new TextResource(GameLaunch.LevelTextName, levelText));
            },
        });
}
