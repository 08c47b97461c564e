using HexBurst.Engine;
using HexBurst.Progress;

namespace HexBurst.Screens.Stages;

/// <summary>
/// One level button's look for the player's progress: locked, the next to play, or won with its stars. The menu
/// decides which buttons can be pressed before any stage's page shows; this reads that and the store when the
/// button's page first shows, which is after the menu's scene start.
/// </summary>
public sealed class LevelButton : Component
{
    public int Level;
    public TextLabel Number = null!;
    public SceneObject Lock = null!;
    public SceneObject Tick = null!;
    public SceneObject Highlight = null!;
    /// <summary>The three star places along the bottom, left to right.</summary>
    public SpriteView[] Stars = [];
    /// <summary>Where the number sits when stars are shown under it.</summary>
    public float NumberLift = 8f;

    public LevelLook Look { get; private set; }

    public int StarCount { get; private set; }

    /// <summary>The level's only wins were relaxed ones: its stars are theirs, drawn blue (<see cref="Scenes.Art.RelaxedStar"/>).</summary>
    public bool RelaxedWin { get; private set; }

    /// <summary>It can be pressed and is not won yet.</summary>
    public bool ToPlay => Object.Require<Button>().Interactable && !StageProgress.IsWon(Run.Store, Level);

    protected override void OnSceneStart()
    {
        var button = Object.Require<Button>();
        bool open = button.Interactable;
        Look = !open ? LevelLook.Locked : StageProgress.IsWon(Run.Store, Level) ? LevelLook.Won : LevelLook.Next;
        // The keys and the pad start on the level to play, as the eye does on its glow.
        button.FocusFirst = Look == LevelLook.Next;
        StarCount = Look == LevelLook.Won ? StageProgress.StarsOf(Run.Store, Level, LevelPar.Packaged) : 0;
        // A level won only in relaxed play shows that win's stars in the relaxed colour, never as timed ones.
        RelaxedWin = Look == LevelLook.Won && StarCount == 0 && StageProgress.RelaxedStarsOf(Run.Store, Level, LevelPar.Packaged) > 0;
        if (RelaxedWin) StarCount = StageProgress.RelaxedStarsOf(Run.Store, Level, LevelPar.Packaged);

        Number.Object.Show(Look != LevelLook.Locked);
        Lock.Show(Look == LevelLook.Locked);
        Tick.Show(Look == LevelLook.Won);
        Highlight.Show(Look == LevelLook.Next);
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].Object.Show(Look == LevelLook.Won);
            var art = i >= StarCount ? Scenes.Art.StarSlot : RelaxedWin ? Scenes.Art.RelaxedStar : Scenes.Art.Star;
            Stars[i].Sprite = Stars[i].Sprite is { } shown ? art with { Width = shown.Width, Height = shown.Height } : art;
        }
        if (Look == LevelLook.Won) Number.Placement.LocalPosition = Number.Placement.LocalPosition with { Y = NumberLift };
    }
}
