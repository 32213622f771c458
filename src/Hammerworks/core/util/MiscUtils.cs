using Newtonsoft.Json;

namespace Hammerworks.Core.Util;

/// <summary>Object helpers shared by the data layer.</summary>
public static class MiscUtils
{
    private static readonly JsonSerializerSettings CloneSettings = new()
    {
        // Private setters and read-only collections must survive the copy as they would a save.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        TypeNameHandling = TypeNameHandling.None,
        ReferenceLoopHandling = ReferenceLoopHandling.Error,
    };

    /// <summary>
    /// A deep, independent copy made by a JSON round trip of the object's public state.
    /// Errors (a graph the serialiser cannot write or read back) reach the caller unchanged.
    /// </summary>
    public static T DeepClone<T>(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        string text = JsonConvert.SerializeObject(obj, CloneSettings);
        object? copy = JsonConvert.DeserializeObject(text, obj.GetType(), CloneSettings);
        if (copy is not T result)
        {
            throw new InvalidOperationException("Deep copy did not produce a " + typeof(T).Name);
        }

        return result;
    }
}
