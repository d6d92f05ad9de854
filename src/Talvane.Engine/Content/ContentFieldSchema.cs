namespace Talvane.Engine.Content;

/// <summary>A field as the schema declares it: name, kind, id and, for enum fields, the enumeration's name.</summary>
public sealed record ContentFieldSchema(string Name, ContentFieldKind Kind, ContentId Id, string? EnumName = null)
{
    private static readonly (string Word, ContentFieldKind Kind)[] KindWords =
    [
        ("name", ContentFieldKind.RowName),
        ("int", ContentFieldKind.Int),
        ("float", ContentFieldKind.Float),
        ("bool", ContentFieldKind.Bool),
        ("string", ContentFieldKind.String),
        ("enum", ContentFieldKind.Enum),
        ("intList", ContentFieldKind.IntList),
        ("hashtable", ContentFieldKind.Hashtable),
        ("sprite", ContentFieldKind.Sprite),
        ("audioClip", ContentFieldKind.AudioClip),
        ("animatorOverride", ContentFieldKind.AnimatorOverride),
        ("object", ContentFieldKind.Object),
    ];

    /// <summary>Whether the field's cells name engine assets.</summary>
    public bool IsAsset => Kind is ContentFieldKind.Sprite or ContentFieldKind.AudioClip
        or ContentFieldKind.AnimatorOverride or ContentFieldKind.Object;

    /// <summary>The schema file's word for a kind ("int", "intList", "audioClip" ...).</summary>
    public static string KindWord(ContentFieldKind kind)
    {
        foreach (var (word, k) in KindWords)
        {
            if (k == kind)
            {
                return word;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(kind));
    }

    /// <summary>The kind a schema file's word names ("int", "intList", "audioClip" ...); false for a word that names none.</summary>
    public static bool TryParseKind(string word, out ContentFieldKind kind)
    {
        foreach (var (w, k) in KindWords)
        {
            if (w == word)
            {
                kind = k;
                return true;
            }
        }

        kind = default;
        return false;
    }

    /// <summary>Every word the schema file may use for a kind.</summary>
    public static IEnumerable<string> KindWordList => KindWords.Select(k => k.Word);
}
