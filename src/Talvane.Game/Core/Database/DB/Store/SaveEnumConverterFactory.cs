using System.Text.Json;
using System.Text.Json.Serialization;

namespace Com.Talvane.Core.DB.Store;

/// <summary>Hands out a <see cref="SaveEnumConverter{TEnum}"/> for every enumeration a saved record uses.</summary>
public sealed class SaveEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(global::System.Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(global::System.Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(SaveEnumConverter<>).MakeGenericType(typeToConvert))!;
}
