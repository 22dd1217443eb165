namespace Stage.Skeletons;

/// <summary>What a bone takes over from its parent. The names are those of the skeleton file.</summary>
internal enum Inheritance
{
    Normal,
    OnlyTranslation,
    NoRotationOrReflection,
    NoScale,
    NoScaleOrReflection,
}
