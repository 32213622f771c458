namespace Hammerworks.Core.Util;

/// <summary>Asset-folder prefixes, all under the project's asset root. Templates are addressed as a prefix plus a name.</summary>
public static class ResPaths
{
    public const string Root = "Hammerworks/";
    public const string PrefabPath = Root + "Prefabs/";
    public const string MachinePath = PrefabPath + "Machines/";
    public const string ProductPath = PrefabPath + "Products/";
    public const string UIPagePath = PrefabPath + "UI/";
    public const string WindowPath = UIPagePath + "Windows/";
    public const string WorldSpaceWindowPath = UIPagePath + "WorldSpaceWindows/";
    public const string ImagePath = Root + "Images/";

    /// <summary>The tables folder under an application data path.</summary>
    public static string TableRoot(string dataPath) => dataPath + "/Hammerworks/Tables/";
}
