using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Data.Tables;

/// <summary>A fixture row with every column of its row class: the given values, every other column at zero or no text.</summary>
internal static class CompleteRow
{
    public static string Of<TRow>(string partialObject)
    {
        var row = JObject.Parse(partialObject);
        foreach (var p in typeof(TRow).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.GetSetMethod() == null || p.IsDefined(typeof(JsonIgnoreAttribute)) || row.ContainsKey(p.Name))
                continue;
            if (p.PropertyType == typeof(string))
                row[p.Name] = "";
            else if (p.PropertyType == typeof(int) || p.PropertyType == typeof(float) || p.PropertyType == typeof(double))
                row[p.Name] = 0;
        }
        return row.ToString(Formatting.None);
    }
}
