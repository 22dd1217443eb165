namespace Render.Scenes.Jobs.SysJob;

/// <summary>The sys commands. A game writes these names with a first letter in either case.</summary>
public enum KySysJobType
{
    Default,
    Save,
    Load,
    Reload,
    Language,
    Cg,
    CgOpen,
    Music,
    Sound,
    Voice,
    Resolution,
    Exit,
    InitDb,
    EmptyCg,
    EmptySave,
    Autoplay,
    Checkpoint,
    Playtime,
}
