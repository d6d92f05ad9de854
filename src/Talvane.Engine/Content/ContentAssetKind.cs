namespace Talvane.Engine.Content;

/// <summary>The kinds of engine asset that a content cell can name.</summary>
public enum ContentAssetKind
{
    /// <summary>A sprite.</summary>
    Sprite,
    /// <summary>A sound clip.</summary>
    AudioClip,
    /// <summary>A set of animation clips that replaces those of a character's animator.</summary>
    AnimatorOverride,
    /// <summary>A template object.</summary>
    Object,
}
