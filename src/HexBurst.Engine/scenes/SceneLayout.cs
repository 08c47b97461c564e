namespace HexBurst.Engine;

/// <summary>One entry of the build list: a scene's name and the code that lays its objects out.</summary>
public sealed record SceneLayout(string Name, Action<Scene> Build);
