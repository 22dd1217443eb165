/*
 * Collects the words that game data uses to name kinds, grouped by the sort of record they belong
 * to. Code compares them as exact, case-sensitive text, so a value must stay as the data spells
 * it. Being constants, they can stand in patterns, as in Game.NextScene, and are copied into the
 * code that uses them when it is built.
 */
namespace Render.Models;

/// <summary>The words that the kind fields of game data may hold.</summary>
public static class Constants
{
    public static class Element
    {
        public const string Bg = "bg";
        public const string Btn = "btn";
        public const string Component = "component";
        public const string Img = "img";
        public const string Input = "input";
        public const string SpriteSheet = "spriteSheet";
        public const string Text = "text";
        public const string Animation = "animation";
        public const string Group = "group";
        public const string GameLog = "gameLog";
        public const string Audio = "audio";
        public const string Music = "music";
        public const string Sound = "sound";
        public const string Voice = "voice";
        public const string Video = "video";
        public const string Spine = "spine";
        public const string Live2d = "live2d";
    }

    /// <summary>
    /// A word can recur in several groups, such as "if" here and under Scene, so take it from the
    /// group of the field being compared.
    /// </summary>
    public static class Job
    {
        public const string Bind = "bind";
        public const string If = "if";
        public const string Db = "db";
        public const string Prop = "prop";
        public const string Element = "element";
        public const string Audio = "audio";
        public const string Pack = "pack";
        public const string Scene = "scene";
        public const string SceneTransition = "sceneTransition";
        public const string Plugin = "plugin";
        public const string Sys = "sys";
    }

    /// <summary>
    /// Several words, such as "music" and "autoplay", are also field names in Env's settings row,
    /// but "resolution" is not: Env splits it into type, width and height.
    /// </summary>
    public static class Sys
    {
        public const string Save = "save";
        public const string Load = "load";
        public const string Reload = "reload";
        public const string Language = "language";
        public const string Music = "music";
        public const string Sound = "sound";
        public const string Voice = "voice";
        public const string Resolution = "resolution";
        public const string Cg = "cg";
        public const string CgOpen = "cgOpen";
        public const string Exit = "exit";
        public const string InitDb = "initDb";
        public const string EmptyCg = "emptyCg";
        public const string EmptySave = "emptySave";
        public const string Autoplay = "autoplay";
        public const string Checkpoint = "checkpoint";
        public const string Playtime = "playtime";
    }

    /// <summary>
    /// Folder, If and Options steer NextScene: a folder is entered and never returned, and a
    /// finished branch leaves its If or Options block as a whole. Two values use underscores,
    /// unlike the camel case of the other groups.
    /// </summary>
    public static class Scene
    {
        public const string Init = "init";
        public const string Next = "next";
        public const string Open = "open";
        public const string ExitCgPlayback = "exit_cg_playback";
        public const string Default = "default";
        public const string Folder = "folder";
        public const string If = "if";
        public const string Options = "options";
        public const string Stay = "stay";
        public const string To = "to";
        public const string UserIf = "user_if";
    }

    /// <summary>
    /// The word here is "animate", whereas the element kind is "animation"; "pack" is the same text
    /// as the job kind.
    /// </summary>
    public static class Effect
    {
        public const string Animate = "animate";
        public const string Filter = "filter";
        public const string Mask = "mask";
        public const string Pack = "pack";
    }
}
