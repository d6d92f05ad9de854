namespace Talvane.Engine.Content;

/// <summary>The kinds of engine asset that a content cell can name.</summary>
public enum ContentAssetKind
{
    Sprite,
    AudioClip,
    AnimatorOverride,
    Object,
}
