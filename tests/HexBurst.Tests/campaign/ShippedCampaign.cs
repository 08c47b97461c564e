using HexBurst.LevelTool;

namespace HexBurst.Tests.Campaign;

/// <summary>The level text the game ships and the campaign settings committed beside it.</summary>
public static class ShippedCampaign
{
    public static readonly string Text = Read(typeof(GameLaunch).Assembly, GameLaunch.LevelTextName);

    public static readonly CampaignSettings Settings = CampaignSettings.Parse(Read(typeof(ShippedCampaign).Assembly, "campaign.txt"));

    /// <summary>The rating table committed beside the levels, as its lines.</summary>
    public static readonly string[] RatingLines = Read(typeof(ShippedCampaign).Assembly, "rating.csv").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The shipped levels, each as its ten rows.</summary>
    public static readonly List<string[]> Levels = Split(Text);

    public static List<string[]> Split(string text)
    {
        var lines = text.Split('\n');
        var levels = new List<string[]>();
        for (int i = 0; i + 10 < lines.Length; i += 11) levels.Add(lines[i..(i + 10)]);
        return levels;
    }

    /// <summary>One shipped level as a level text of its own.</summary>
    public static string LevelText(int level) => string.Join("\n", Levels[level]) + "\n\n";

    private static string Read(System.Reflection.Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name) ?? throw new InvalidOperationException($"no resource '{name}'");
        return new StreamReader(stream).ReadToEnd();
    }
}
