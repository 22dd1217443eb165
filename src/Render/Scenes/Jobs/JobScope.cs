namespace Render.Scenes.Jobs;

/// <summary>Where a job list stands, which decides whose rule its scene jobs follow.</summary>
public enum JobScope
{
    /// <summary>One of the scene's own lists: the scene's type picks the scene jobs that count.</summary>
    Scene,

    /// <summary>A list inside a bind, if or pack job: its first scene job names the rule.</summary>
    Element,
}
