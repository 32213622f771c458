namespace Hammerworks.Data.Tables;

/// <summary>The four languages of the text files.</summary>
public enum Language : short
{
    Invalid = -1,
    English = 0,
    Korean = 1,
    Japanese = 2,
    ChineseTraditional = 3,
    Max = 4,
}
