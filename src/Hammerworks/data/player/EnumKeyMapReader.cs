using System.Globalization;
using Newtonsoft.Json;

namespace Hammerworks.Data.Player;

/// <summary>
/// Reads a map keyed by a store enum, accepting member names and decimal digits like the default
/// reader, but skipping a name this version does not know (a key written by a newer version) instead
/// of rejecting the whole save. Writing is left to the default writer, so the document form is unchanged.
/// </summary>
internal sealed class EnumKeyMapReader<TKey, TValue> : JsonConverter
    where TKey : struct, Enum
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(Dictionary<TKey, TValue>);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException("Expected an object for a map keyed by " + typeof(TKey).Name + ", found " + reader.TokenType + ". Path '" + reader.Path + "'.");
        }

        var map = existingValue as Dictionary<TKey, TValue> ?? new Dictionary<TKey, TValue>();
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.EndObject)
            {
                return map;
            }

            if (reader.TokenType != JsonToken.PropertyName)
            {
                continue;
            }

            string name = (string)reader.Value!;
            if (!reader.Read())
            {
                break;
            }

            var value = serializer.Deserialize<TValue>(reader);
            if (TryParseKey(name, out var key))
            {
                map[key] = value!;
            }
        }

        throw new JsonSerializationException("Unexpected end of a map keyed by " + typeof(TKey).Name + ".");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static bool TryParseKey(string name, out TKey key)
    {
        // Values that are no member are written as digits and must come back as the same value.
        if (short.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out short number))
        {
            key = (TKey)Enum.ToObject(typeof(TKey), number);
            return true;
        }

        if (!name.Contains(',') && Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key))
        {
            return true;
        }

        key = default;
        return false;
    }
}
