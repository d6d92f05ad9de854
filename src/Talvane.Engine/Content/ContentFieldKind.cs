namespace Talvane.Engine.Content;

/// <summary>What a content field holds. The words in brackets are the schema file's kind names.</summary>
public enum ContentFieldKind
{
    /// <summary>The row's name ("name").</summary>
    RowName,
    /// <summary>A 32-bit signed integer ("int").</summary>
    Int,
    /// <summary>A 32-bit float ("float").</summary>
    Float,
    /// <summary>A truth value ("bool").</summary>
    Bool,
    /// <summary>A text that may be absent ("string").</summary>
    String,
    /// <summary>A member of a named enumeration, stored as its 32-bit number ("enum").</summary>
    Enum,
    /// <summary>A list of 32-bit integers that may be absent ("intList").</summary>
    IntList,
    /// <summary>Ordered integer key/value pairs that may be absent ("hashtable").</summary>
    Hashtable,
    /// <summary>A picture asset ("sprite").</summary>
    Sprite,
    /// <summary>A sound asset ("audioClip").</summary>
    AudioClip,
    /// <summary>An animation set that overrides a base animator ("animatorOverride").</summary>
    AnimatorOverride,
    /// <summary>Any other engine object ("object").</summary>
    Object,
}
