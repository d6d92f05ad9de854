using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// How saved records become bytes. The rules every record class follows:
/// <list type="bullet">
/// <item>Data lives in public fields, saved under the field's own name; a parameterless constructor sets the defaults,
/// and a field that older data lacks keeps that default (null for a list or nested record unless the constructor
/// sets one). Fields that newer data has and this build does not know are skipped.</item>
/// <item>Properties are never saved (a get-only property such as a notifier accessor needs no mark). A property with
/// a public setter is refused with an error at the first save or load, because it would silently not be kept.</item>
/// <item>A public field that is a notifier or another disposable must carry <see cref="NotSavedAttribute"/>
/// (or [JsonIgnore]); an unmarked one is refused with an error. Private fields are never saved.</item>
/// <item>Enumerations are saved as their integer value, also as dictionary keys.</item>
/// <item>A list of several record kinds marks its base class with
/// <c>[JsonPolymorphic(TypeDiscriminatorPropertyName = SaveJson.KindProperty)]</c> and lists every kind with
/// <c>[JsonDerivedType(typeof(Kind), number)]</c>. Only the listed kinds can come out of a save; an unknown number,
/// or an entry without one when the base itself is not listed, makes the value unreadable.</item>
/// </list>
/// </summary>
public static class SaveJson
{
    /// <summary>The name under which a record's kind number is saved.</summary>
    public const string KindProperty = "$kind";

    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static byte[] Serialize<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, Info<T>.Get());

    /// <summary>Reads a record; any fault of the bytes (malformed text, wrong types, unknown kind) is a <see cref="JsonException"/>.</summary>
    public static T Deserialize<T>(ReadOnlySpan<byte> json)
    {
        JsonTypeInfo<T> info = Info<T>.Get();
        T? value;
        try
        {
            value = JsonSerializer.Deserialize(json, info);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException
                                      or FormatException or OverflowException)
        {
            throw new JsonException(e.Message, e);
        }
        if (value is null) throw new JsonException($"the saved {typeof(T).Name} is null");
        CheckShape(json, info);
        return value;
    }

    // What the reader lets through but no saved record can hold: a record object in which none of its fields is set
    // (an empty object, or keys in the wrong case, would otherwise load as a blank record), and a null entry in a
    // list (no saved list holds one, and every user of a list expects its entries to be there).
    private static void CheckShape(ReadOnlySpan<byte> json, JsonTypeInfo info)
    {
        bool isObject = info.Kind == JsonTypeInfoKind.Object && info.Properties.Count > 0;
        bool anyField = false;
        Span<bool> inArray = stackalloc bool[64];
        int depth = 0;
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 64 });
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    if (depth < inArray.Length) inArray[depth] = reader.TokenType == JsonTokenType.StartArray;
                    depth++;
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    depth--;
                    break;
                case JsonTokenType.PropertyName when isObject && depth == 1 && !anyField:
                    foreach (JsonPropertyInfo p in info.Properties)
                        if (reader.ValueTextEquals(p.Name)) anyField = true;
                    break;
                case JsonTokenType.Null when depth > 0 && depth <= inArray.Length && inArray[depth - 1]:
                    throw new JsonException($"the saved {info.Type.Name} has a list with an empty (null) entry");
            }
        }
        if (isObject && !anyField)
            throw new SaveEmptyRecordException($"the saved {info.Type.Name} holds none of its fields");
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(KeepSavedMembersOnly);
        resolver.Modifiers.Add(RequireKind);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            PropertyNameCaseInsensitive = false,
            // a NaN volume or an infinite multiplier must not make a save fail
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = resolver,
        };
        options.Converters.Add(new SaveEnumConverterFactory());
        options.MakeReadOnly();
        return options;
    }

    private static void KeepSavedMembersOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            JsonPropertyInfo p = info.Properties[i];
            switch (p.AttributeProvider)
            {
                case PropertyInfo property:
                    if (property.SetMethod is { IsPublic: true } && !IsMarkedNotSaved(property))
                        throw new SaveRecordClassException(
                            $"{info.Type.Name}.{property.Name} is a property with a public setter: saved records keep " +
                            "their data in public fields (or mark it [NotSaved])");
                    info.Properties.RemoveAt(i);
                    break;
                case FieldInfo field:
                    if (IsMarkedNotSaved(field))
                    {
                        info.Properties.RemoveAt(i);
                    }
                    else if (typeof(IDisposable).IsAssignableFrom(field.FieldType))
                    {
                        throw new SaveRecordClassException(
                            $"{info.Type.Name}.{field.Name} holds a {field.FieldType.Name}, which is not saved data: mark it [NotSaved]");
                    }
                    break;
            }
        }
    }

    private static bool IsMarkedNotSaved(MemberInfo member) =>
        member.IsDefined(typeof(NotSavedAttribute), inherit: true) || member.IsDefined(typeof(JsonIgnoreAttribute), inherit: true);

    // An entry of a kind-marked list without its kind would come back as the bare base class and lose what its
    // kind holds: unless the base itself is a listed kind, such an entry is unreadable, and saving a bare base
    // object (which would be written without a kind) is refused.
    private static void RequireKind(JsonTypeInfo info)
    {
        if (info.PolymorphismOptions is not { } poly || info.Type.IsAbstract) return;
        foreach (JsonDerivedType derived in poly.DerivedTypes)
            if (derived.DerivedType == info.Type) return;
        string name = info.Type.Name;
        if (info.CreateObject is not null)
            info.CreateObject = () => throw new JsonException($"a saved {name} has no \"{KindProperty}\"");
        info.OnSerializing = _ => throw new SaveRecordClassException(
            $"a bare {name} cannot be saved: it has no kind; save one of its listed kinds, or list {name} itself");
    }

    private static class Info<T>
    {
        private static JsonTypeInfo<T>? cached;

        public static JsonTypeInfo<T> Get() => cached ??= (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));
    }
}
