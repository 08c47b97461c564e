using System.Globalization;
using HexBurst.Engine;
using HexBurst.Progress;
using HexBurst.Screens.Menu;

namespace HexBurst.Screens.Stages;

/// <summary>A stage button's progress: how many of its levels are won ("37 / 100"), on a bar, and the stars earned there.</summary>
public sealed class StageButton : Component
{
    public int Stage;
    public TextLabel Progress = null!;
    public TextLabel Stars = null!;
    public Slider? Bar;

    public int Won { get; private set; }

    public int StarTotal { get; private set; }

    protected override void OnSceneStart()
    {
        Won = StageProgress.WonIn(Run.Store, Stage);
        StarTotal = StageProgress.StarsIn(Run.Store, Stage, LevelPar.Packaged);
        Progress.Text = string.Create(CultureInfo.InvariantCulture, $"{Won} / {GUIMANAGER.LevelsPerStage}");
        Stars.Text = StarTotal.ToString(CultureInfo.InvariantCulture);
        if (Bar is not null)
        {
            Bar.Max = GUIMANAGER.LevelsPerStage;
            Bar.Value = Won;
        }
    }
}
