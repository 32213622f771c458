using System.Globalization;

namespace Hammerworks.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Number texts and save keys must never follow the machine's locale.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        Console.WriteLine("Hammerworks");
        return 0;
    }
}
